/*
 * Holds the switches that BuildConfigMethods parses from JSON; without a readable file there is no
 * instance, and the level editor counts as off unless overridden.
 */
namespace Rumblo.Pottery.Common;

/// <summary>The switches of a build, from content/Settings/BuildSettings.json.</summary>
public sealed record BuildSettings
{
    public const string Version = "0.5";

    public bool EnableLevelEditor { get; init; }
    public bool ShowAddCoinsButton { get; init; }
    public bool EnableTestAdsInDevice { get; set; } = true;
    public bool EnableAdsInEditor { get; set; } = true;
    public bool EnableLocalization { get; set; } = true;
    public bool EnableTestLocalization { get; set; } = true;
    public bool EnableAnalytics { get; set; } = true;
}

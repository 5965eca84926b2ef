/*
 * Holds paths relative to the feed server, which FeedServer.Get joins to the base address with a
 * slash; MoreAppsHandler also names its local copies after the last segment of List and Screen.
 */
namespace Rumblo.Shell.Promotion.Feeds;

/// <summary>Where the feed server keeps its files, spelled as it spells them.</summary>
public static class FeedPaths
{
    public const string MoreAppsVersion = "versionInfo/RumbloColoring-moreappstype2_Android.txt";
    public const string List = "Json/RumbloColoring_Android.json";
    public const string Screen = "Json/RumbloColoring-moreappstype2_Android.json";
    public const string VideoVersion = "versionInfo/WobbinTv-Farm-MoreApps-Andriod.txt";
    public const string Video = "Json/WobbinTv-Farm-MoreApps-Andriod.json";
    public const string StoreVersion = "versionInfo/WobbinStore_%20Cooking_Andriod.txt";
    public const string Store = "Json/WobbinStore_%20Cooking_Andriod.json";
}

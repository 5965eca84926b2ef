/*
 * Carries a hand-laid store to and from JSON: the content's width and, for each tile, what
 * WobbinStoreSerializerOLD needs to build it again.
 */
using Rumblo.Shell.Devices;

namespace Rumblo.Shell.Promotion.Store.Authoring;

/// <summary>A hand-laid store as JSON.</summary>
public sealed record WobbinStoreSerializableOLD(
    float contentWidth,
    IReadOnlyList<WobbinStoreItemSerializableOLD> items
);

public sealed record WobbinStoreItemSerializableOLD(
    Vector2 anchoredPosition,
    Vector2 size,
    Vector2 scale,
    string name,
    string imageURL,
    PlatformSpecificURL platformSpecificURL
);

/*
 * Fills a LoopbackServer with version files, store pages, pictures, reels and the four JSON feeds
 * that refer to them. ServeFeeds drives it: Icon, Tile and Video each register their file on the
 * server and return its address, which goes straight into the feed data. Drawn PNGs are shared
 * between servers through Pictures, while each server still gets its own answers.
 */
using System.Collections.Concurrent;
using Rumblo.Shell.Promotion;
using Rumblo.Shell.Promotion.Feeds;
using SkiaSharp;

namespace Rumblo.Testing;

/// <summary>Every feed, with icons, tiles and videos for the house apps, as a feed server would give them.</summary>
public static class SampleFeeds
{
    private const int CellPixels = 340;

    /// <summary>
    /// Keyed by path alone and kept for the whole process, so a path has to name whatever changes
    /// the picture. Two apps with one Name would share the icon that was drawn first.
    /// </summary>
    private static readonly ConcurrentDictionary<string, byte[]> Pictures = [];

    /// <summary>
    /// Sizes count cells, and the tags go into the store feed as they are. Tiles pair with apps by
    /// position.
    /// </summary>
    private static readonly (int Width, int Height, string Tags)[] Tiles =
    [
        (2, 2, "new popular"),
        (2, 1, "trending youtube"),
        (1, 1, "favourite"),
        (1, 1, "youtube"),
        (1, 2, ""),
        (2, 2, "new"),
    ];

    /// <param name="apps">All of the house apps, unless given.</param>
    public static LoopbackServer ServeFeeds(
        this LoopbackServer server,
        string version = "1",
        IReadOnlyList<HouseApp>? apps = null
    )
    {
        apps ??= HouseApp.All;
        foreach (var path in new[] { FeedPaths.MoreAppsVersion, FeedPaths.VideoVersion, FeedPaths.StoreVersion })
            server.Answer(path, version + "\n");
        foreach (var app in apps)
            server.Answer(PageOf(app), $"<!doctype html><h1>{app.Title}</h1>This stands in for its page in a store.");

        // Made an array because two feeds use it: the list in this order, the screen feed
        // reversed. The videos below stay lazy, so their reels are registered only when the video
        // feed is written.
        var icons = apps.Select(app => new MoreAppData.MoreApp(server.Icon(app), server.LinkTo(app))).ToArray();
        var videos = apps.Select(app => new VideoMoreAppData.VideoMoreApp(
            app.Title,
            server.Video(app),
            server.Icon(app),
            server.LinkTo(app),
            app.Name,
            "video"
        ));
        // A 2 by 1 tile is listed as "2x1" with 680 by 340 pixels. Zip stops at the shorter side,
        // so with six tiles a seventh app gets no store item, and fewer apps leave tiles over.
        var store = new WobbinStoreData
        {
            blockDimensions =
            [
                .. Tiles
                    .Select(tile => new WobbinStoreDimensionsBlock(
                        $"{tile.Width}x{tile.Height}",
                        tile.Width * CellPixels,
                        tile.Height * CellPixels
                    ))
                    .Distinct(),
            ],
            data =
            [
                .. apps.Zip(
                    Tiles,
                    (app, tile) =>
                        new WobbinStoreItemSerializable(
                            app.Title,
                            server.Tile(app, tile.Width, tile.Height),
                            server.LinkTo(app),
                            tile.Height,
                            tile.Width,
                            tile.Tags
                        )
                ),
            ],
        };
        return server
            .Answer(FeedPaths.List, Json.Write(new MoreAppData { moreApps = icons }))
            .Answer(FeedPaths.Screen, Json.Write(new MoreAppData { moreApps = [.. icons.Reverse()] }))
            .Answer(FeedPaths.Video, Json.Write(new VideoMoreAppData { moreApps = [.. videos] }))
            .Answer(FeedPaths.Store, Json.Write(store));
    }

    /// <summary>
    /// The same address that the feeds carry for this app, so a test can compare it with an opened
    /// link.
    /// </summary>
    public static string LinkTo(this LoopbackServer server, HouseApp app) => server.UrlOf(PageOf(app));

    private static string PageOf(HouseApp app) => $"apps/{app.Name}";

    private static string Icon(this LoopbackServer server, HouseApp app) =>
        server.Serve(
            $"icons/{app.Name}.png",
            300,
            300,
            canvas =>
            {
                // The mascot's 252 pixels and a margin of 24 on either side make up the 300.
                canvas.Clear(app.Color.Lighter(0.35f).ToSkia());
                VectorDrawing.Load("art/" + app.Mascot).DrawOn(canvas, SKRect.Create(24, 24, 252, 252));
            }
        );

    private static string Tile(this LoopbackServer server, HouseApp app, int columns, int rows)
    {
        var size = new Vector2(columns, rows) * CellPixels;
        // The larger of the two ratios scales the view until it covers the tile both ways, keeping
        // its proportions; the smaller would leave bare strips. What sticks out is cut off by the
        // canvas.
        var cover = View.Size * MathF.Max(size.X / View.Width, size.Y / View.Height);
        return server.Serve(
            $"tiles/{app.Name}-{columns}x{rows}.png",
            (int)size.X,
            (int)size.Y,
            canvas =>
            {
                VectorDrawing.Load("art/places/" + app.Place).DrawOn(canvas, Centred(cover));
                VectorDrawing
                    .Load("art/" + app.Mascot)
                    .DrawOn(canvas, Centred(new Vector2(0.8f * MathF.Min(size.X, size.Y))));
            }
        );

        // Left and top turn negative when the part is larger than the tile, as the cover can be.
        // On a 680 by 340 tile the mascot's square is 0.8 * 340 = 272 wide and starts at (204,
        // 34).
        SKRect Centred(Vector2 part) => SKRect.Create((size.X - part.X) / 2, (size.Y - part.Y) / 2, part.X, part.Y);
    }

    /// <summary>
    /// Only the drawing is skipped when the path is known; the answer is registered on this server
    /// each time.
    /// </summary>
    private static string Serve(
        this LoopbackServer server,
        string path,
        int width,
        int height,
        Action<SKCanvas> draw
    ) => server.Answer(path, Pictures.GetOrAdd(path, _ => Picture.Draw(width, height, draw).ToPng())).UrlOf(path);

    private static string Video(this LoopbackServer server, HouseApp app)
    {
        var path = $"videos/{app.Name}.reel";
        // The mascot's x pairs run from 0 to 6, like the reel's seconds: from -200 to 576, half
        // the width, where it holds between 1.4 and 4.6, then on to 1350, beyond the width of
        // 1152.
        var reel = $"""
            <reel width="1152" height="648" seconds="6">
              <layer art="places/{app.Place}" size="0.6"/>
              <layer art="rating/star" x="230" y="220" angle="0:0 6:360" scale="1.5:0 2:0.8 4:0.8 4.5:0"/>
              <layer art="rating/star" x="920" y="260" angle="0:360 6:0" scale="1.8:0 2.3:0.8 4.2:0.8 4.7:0"/>
              <layer art="{app.Mascot}" size="1.6" x="0:-200 1.4:576 4.6:576 6:1350"
                     y="0:400 0.5:300 1:400 1.6:380 2.2:260 2.8:380 3.4:260 4:380 5:300 6:400" angle="1.6:0 2.2:10 3.4:-10 4:0"/>
            </reel>
            """;
        return server.Answer(path, reel).UrlOf(path);
    }
}

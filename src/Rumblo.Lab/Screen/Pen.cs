namespace Rumblo.Lab.Screen;

/// <summary>A button of the tool panel.</summary>
/// <param name="Name">For a pen that places things, the name that <see cref="ChangePen"/> knows it by.</param>
/// <param name="Line">What it draws, if it draws lines.</param>
/// <param name="TakesColor">What it makes has the chosen colour.</param>
public sealed record Pen(string Name, Template? Line = null, bool TakesColor = false)
{
    /// <summary>In the order of the panel.</summary>
    public static IReadOnlyList<Pen> All { get; } =
    [
        new("gravity", LineTemplates.Falling, true),
        new("wall", LineTemplates.Fixed, true),
        new("float", LineTemplates.Floating, true),
        new("roll", LineTemplates.Rolling, true),
        new("magnet"),
        new("water"),
        new("water_jelly"),
        new("circle", TakesColor: true),
        new("square", TakesColor: true),
        new("rect", TakesColor: true),
        new("tri", TakesColor: true),
        new("penta", TakesColor: true),
        new("plus", TakesColor: true),
        new("box"),
        new("food"),
        new("monster"),
        new("ragdoll"),
        new("car"),
        new("rope"),
        new("eraser"),
    ];

    /// <summary>Some things are their own picture.</summary>
    public Sprite Icon =>
        Art.Sprite(Name is "magnet" or "box" or "food" or "monster" or "eraser" ? "lab/" + Name : "lab/pens/" + Name);
}

namespace Rumblo.Coloring.Brushes;

/// <summary>
/// The colour of a stroke that blends through a list as the finger travels. Its place in the list and in the blend
/// carry over from one stroke to the next.
/// </summary>
/// <param name="index">The entry before the first that it heads for.</param>
public sealed class ColorWalk(int index = -1)
{
    private const float StepPixels = 100;

    private int m_CurrentMixedColorIndex = index;
    private float m_ColorLerpDelta;
    private Vector2 m_InitialMousePosition;
    private Color m_PrevBrushColor;
    private Color m_NextBrushColor;

    /// <summary>The seconds of travel that one blend takes.</summary>
    public float m_MixedColorChangeTime { get; set; } = 0.1f;

    public Color Color { get; private set; }

    /// <summary>Holds the list's first colour until the blend under way has run out.</summary>
    public void SetDefaultColor(IReadOnlyList<Color> colors) => Color = m_PrevBrushColor = m_NextBrushColor = colors[0];

    /// <summary>Starts a blend from a colour to the list's next one.</summary>
    public void ChangeMixedColor(IReadOnlyList<Color> colors, Color from, Vector2 pointer)
    {
        (m_ColorLerpDelta, m_InitialMousePosition) = (0, pointer);
        Color = m_PrevBrushColor = from;
        m_NextBrushColor = GetMixedColor(colors);
    }

    /// <summary>Follows a moving finger for one frame.</summary>
    /// <returns>False while it is still too near to where the colour last stepped on.</returns>
    public bool Travel(IReadOnlyList<Color> colors, Vector2 pointer, float seconds)
    {
        if (Vector2.Distance(m_InitialMousePosition, pointer) <= StepPixels)
            return false;
        if (ColorLerpComplete(seconds))
            ChangeMixedColor(colors, m_NextBrushColor, pointer);
        return true;
    }

    private bool ColorLerpComplete(float seconds)
    {
        m_ColorLerpDelta = m_MixedColorChangeTime > 0 ? m_ColorLerpDelta + seconds / m_MixedColorChangeTime : 1;
        Color = Color.Lerp(m_PrevBrushColor, m_NextBrushColor, m_ColorLerpDelta);
        return m_ColorLerpDelta >= 1;
    }

    private Color GetMixedColor(IReadOnlyList<Color> colors) =>
        colors[
            m_CurrentMixedColorIndex = m_CurrentMixedColorIndex + 1 < colors.Count ? m_CurrentMixedColorIndex + 1 : 0
        ];
}

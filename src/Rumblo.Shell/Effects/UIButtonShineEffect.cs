namespace Rumblo.Shell.Effects;

/// <summary>Every three seconds a gleam sweeps across its object's image, which gives a little bounce.</summary>
public sealed class UIButtonShineEffect : Component
{
    public const string SHINE_PROPERTY = "_ShineLocation";
    private const float ANIM_DURATION = 1;
    private const float RestSeconds = 2;

    private static readonly Shader Shine = new(
        $$"""
        uniform vec4 {{SHINE_PROPERTY}};
        vec4 shade() {
            vec4 color = texture(uTexture, vUv) * vColor;
            float away = abs((vUv.x + 1.0 - vUv.y) / 2.0 - mix(-0.2, 1.2, {{SHINE_PROPERTY}}.x));
            return mix(color, vec4(color.a), 0.6 * (1.0 - smoothstep(0.04, 0.14, away)));
        }
        """
    );

    private readonly Material _newMaterial = new() { Shader = Shine, Values = { [SHINE_PROPERTY] = Vector4.Zero } };
    private Tween? _animSequence;

    protected override void OnCreated() => Object.Require<Image>().Material = _newMaterial;

    protected override void OnFirstFrame() => Animate();

    /// <summary>Starts the loop, or starts it over.</summary>
    public void Animate()
    {
        _animSequence?.Restart();
        _animSequence ??= this.Sequence()
            // A bounce made afresh each time swells from the size the button has then, which a button that grew
            // from nothing after it was made needs.
            .AppendCall(() =>
            {
                SetShine(0);
                Transform.PunchScale(0.1f, ANIM_DURATION, vibrato: 2);
            })
            .Append(this.TweenValue(0, 1, ANIM_DURATION, SetShine))
            .AppendInterval(RestSeconds)
            .Forever();
    }

    private void SetShine(float location) => _newMaterial.Values[SHINE_PROPERTY] = new Vector4(location);
}

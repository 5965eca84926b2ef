namespace Rumblo.Engine.Rendering;

/// <summary>
/// A GLSL 3.30 program for flat geometry. <paramref name="Fragment"/> defines <c>vec4 shade()</c>, which returns a
/// premultiplied colour from <c>uTexture</c>, <c>vUv</c>, <c>vColor</c> (both premultiplied), <c>vWorld</c> and
/// <c>uTime</c>. <paramref name="Vertex"/> defines <c>vec3 place(vec3 world)</c>. Either may declare more uniforms.
/// </summary>
public sealed record Shader(string Fragment = Shader.PlainFragment, string Vertex = Shader.PlainVertex)
{
    private const string PlainFragment = "vec4 shade() { return texture(uTexture, vUv) * vColor; }";
    private const string PlainVertex = "vec3 place(vec3 world) { return world; }";

    internal string VertexSource =>
        $$"""
            #version 330 core
            layout(location = 0) in vec3 aPosition;
            layout(location = 1) in vec2 aUv;
            layout(location = 2) in vec4 aColor;
            uniform mat4 uViewProjection;
            uniform float uTime;
            out vec2 vUv;
            out vec4 vColor;
            out vec3 vWorld;
            {{Vertex}}
            void main() {
                vUv = aUv;
                vColor = vec4(aColor.rgb * aColor.a, aColor.a);
                vWorld = place(aPosition);
                gl_Position = uViewProjection * vec4(vWorld, 1.0);
            }
            """;

    internal string FragmentSource =>
        $$"""
            #version 330 core
            uniform sampler2D uTexture;
            uniform float uTime;
            in vec2 vUv;
            in vec4 vColor;
            in vec3 vWorld;
            out vec4 oColor;
            {{Fragment}}
            void main() { oColor = shade(); }
            """;
}

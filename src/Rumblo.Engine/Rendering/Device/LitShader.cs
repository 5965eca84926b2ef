/*
 * Builds the GLSL for lit meshes: one vertex shader shared by all variants, and a fragment shader
 * whose texture and paint steps are written in only when asked for. GpuMeshes uses the value
 * itself as the key to its linked programs, so equal flags share one program.
 */
namespace Rumblo.Engine.Rendering.Device;

/// <summary>The program for lit meshes. Each texture is a variant, since sampling is most of what a pixel costs.</summary>
internal readonly record struct LitShader(bool Textured, bool Painted)
{
    /// <summary>
    /// With uEye.w at 1, toEye runs from the vertex to the eye; at 0 it is the same direction
    /// everywhere. A shifted vertex gets cover 0, so a fringe fades outwards. Multiplying the shift
    /// by w cancels the perspective division: 0.01 at w 5 adds 0.05, which ends as 0.01 again.
    /// </summary>
    public const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec2 aShift;
        uniform mat4 uToWorld;
        uniform mat4 uNormalToWorld;
        uniform mat4 uViewProjection;
        uniform vec4 uEye;
        uniform vec4 uToSun;
        uniform float uLift;
        out vec3 vNormal;
        out vec3 vHalfway;
        out vec2 vUv;
        out float vCover;
        void main() {
            vec3 world = (uToWorld * vec4(aPosition, 1.0)).xyz;
            vec3 toEye = uEye.xyz - world * uEye.w;
            vNormal = normalize(mat3(uNormalToWorld) * aNormal);
            vHalfway = normalize(normalize(toEye) + uToSun.xyz);
            vUv = aUv;
            vCover = aShift == vec2(0.0) ? 1.0 : 0.0;
            gl_Position = uViewProjection * vec4(world + toEye * uLift, 1.0);
            gl_Position.xy += aShift * gl_Position.w;
        }
        """;

    /// <summary>
    /// The output is multiplied by its alpha, to suit the One, OneMinusSrcAlpha blending set in
    /// GpuMeshes; paint is laid on as already multiplied. The highlight falls off steeply: facing 1
    /// gives 1, but 0.9 gives about 0.29, squared to 0.08.
    /// </summary>
    public string FragmentSource =>
        $$"""
            #version 330 core
            uniform sampler2D uTexture;
            uniform sampler2D uPaint;
            uniform vec4 uColor, uGlow, uToSun, uSun, uSky, uGround;
            uniform float uShine, uUnlit;
            in vec3 vNormal;
            in vec3 vHalfway;
            in vec2 vUv;
            in float vCover;
            out vec4 oColor;
            void main() {
                vec3 color = uColor.rgb;
                {{(Textured ? "color *= texture(uTexture, vUv).rgb;" : "")}}
                {{(Painted ? "vec4 paint = texture(uPaint, vUv); color = color * (1.0 - paint.a) + paint.rgb;" : "")}}
                vec3 surface = color;

                vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
                float sun = smoothstep(-0.35, 1.1, dot(normal, uToSun.xyz));
                color *= mix(uGround.rgb, uSky.rgb, normal.y * 0.5 + 0.5) + uSun.rgb * sun;

                float facing = clamp(dot(normal, vHalfway), 0.0, 1.0);
                float highlight = facing / (facing + (1.0 - facing) * 22.0);
                color += uSun.rgb * (uShine * highlight * highlight) + uGlow.rgb;
                color = mix(color, surface, uUnlit);
                oColor = vec4(min(color, 1.0), 1.0) * (uColor.a * vCover);
            }
            """;
}

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// GLSL 330 for the two-tone toon look: a soft step between shadow and lit tones, a rim touch, and an
/// ink-hull pass for outlines. The plain variant leaves out the texture read, which untextured
/// surfaces (nearly all of them) would spend on a white pixel in every fragment; the instanced
/// vertex shader places many copies of one mesh in one call.
/// </summary>
internal static class ToonShaderSource
{
    /// <summary>Where the instanced vertex shader reads each instance's model matrix: past the attributes raylib binds itself.</summary>
    public const int INSTANCE_TRANSFORM_LOCATION = 8;

    public static readonly string Vertex = VertexWith(
        """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        uniform float outlineMinPerDepth;
        """,
        """
            mat4 toWorld = matModel;
            mat4 toClip = mvp;
            mat3 toWorldNormal = mat3(matNormal);
            float hullWidth = outlineWidth;
            float hullMinPerDepth = outlineMinPerDepth;
        """);

    /// <summary>
    /// Each instance brings its model matrix, with its hull widths packed into the matrix's bottom row
    /// (always 0 0 0 1 for a placement), so instances of different scales still draw one even outline.
    /// </summary>
    public static readonly string InstancedVertex = VertexWith(
        $"layout(location = {INSTANCE_TRANSFORM_LOCATION}) in mat4 instanceTransform;",
        """
            mat4 toWorld = instanceTransform;
            float hullWidth = toWorld[0][3];
            float hullMinPerDepth = toWorld[1][3];
            toWorld[0][3] = 0.0;
            toWorld[1][3] = 0.0;
            mat4 toClip = mvp * toWorld;
            mat3 toWorldNormal = transpose(inverse(mat3(toWorld)));
        """);

    public static readonly string TexturedFragment = Fragment("texture(texture0, fragTexCoord) * colDiffuse");

    public static readonly string PlainFragment = Fragment("colDiffuse");

    private static string VertexWith(string declarations, string placement) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        {{declarations}}
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
        {{placement}}
            // Far off, the hull keeps at least the width that reaches a pixel, so its line stays whole.
            float depth = (toClip * vec4(vertexPosition, 1.0)).w;
            float width = hullWidth > 0.0 ? max(hullWidth, hullMinPerDepth * depth) : 0.0;
            vec3 position = vertexPosition + vertexNormal * width;
            fragPosition = vec3(toWorld * vec4(position, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(toWorldNormal * vertexNormal);
            gl_Position = toClip * vec4(position, 1.0);
        }
        """;

    private static string Fragment(string baseColor) => $$"""
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 lightTone;
        uniform vec4 shadowTone;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform float rimStrength;
        uniform float softness;
        uniform int outlinePass;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            if (outlinePass == 1)
            {
                finalColor = outlineColor;
                return;
            }
            vec4 base = {{baseColor}};
            vec3 n = normalize(fragNormal);
            float lit = smoothstep(-softness, softness, dot(n, -lightDirection));
            vec3 tone = mix(shadowTone.rgb, lightTone.rgb, lit);
            vec3 color = base.rgb * (tone * lightColor + ambient * (1.0 - lit));
            float edge = 1.0 - max(dot(n, normalize(viewPosition - fragPosition)), 0.0);
            float rim = edge * edge * edge * rimStrength * lit;
            finalColor = vec4(min(color + rim, vec3(1.0)), base.a);
        }
        """;
}

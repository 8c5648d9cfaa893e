namespace Mossgrove.Platform.Rendering;

/// <summary>
/// GLSL 330 for the two-tone toon look: a soft step between shadow and lit tones and a rim touch, and
/// apart from it the ink hull that draws outlines. The plain variant leaves out the texture read,
/// which untextured surfaces (nearly all of them) would spend on a white pixel in every fragment; the
/// instanced vertex shaders place many copies of one mesh in one call. A hull hands its fragments
/// nothing but their place, as a software rasteriser sets up every value a vertex passes on for every
/// triangle, and hulls are a third of all triangles drawn.
/// </summary>
internal static class ToonShaderSource
{
    /// <summary>Where the instanced vertex shaders read each instance's model matrix: past the attributes raylib binds itself.</summary>
    public const int INSTANCE_TRANSFORM_LOCATION = 8;

    private const string PLACED_ONE =
        """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float outlineWidth;
        uniform float outlineMinPerDepth;
        """;

    private const string PLACE_ONE =
        """
            mat4 toWorld = matModel;
            mat4 toClip = mvp;
            mat3 toWorldNormal = mat3(matNormal);
            float hullWidth = outlineWidth;
            float hullMinPerDepth = outlineMinPerDepth;
        """;

    private static readonly string PlacedInstances = $"layout(location = {INSTANCE_TRANSFORM_LOCATION}) in mat4 instanceTransform;";

    /// <summary>
    /// Each instance brings its model matrix, with its hull widths packed into the matrix's bottom row
    /// (always 0 0 0 1 for a placement), so instances of different scales still draw one even outline.
    /// Normals turn by the matrix's cofactors, the inverse transpose up to a scale the fragment's
    /// normalising takes out, at a fraction of an inverse's cost; the determinant's sign keeps a
    /// mirrored instance's normals facing out.
    /// </summary>
    private const string PLACE_INSTANCE =
        """
            mat4 toWorld = instanceTransform;
            float hullWidth = toWorld[0][3];
            float hullMinPerDepth = toWorld[1][3];
            toWorld[0][3] = 0.0;
            toWorld[1][3] = 0.0;
            mat4 toClip = mvp * toWorld;
            mat3 linear = mat3(toWorld);
            mat3 toWorldNormal = mat3(cross(linear[1], linear[2]), cross(linear[2], linear[0]), cross(linear[0], linear[1]));
            toWorldNormal *= sign(dot(linear[0], toWorldNormal[0]));
        """;

    private const string SURFACE =
        """
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
        {0}
            fragPosition = vec3(toWorld * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(toWorldNormal * vertexNormal);
            gl_Position = toClip * vec4(vertexPosition, 1.0);
        }
        """;

    private const string HULL =
        """
        void main()
        {
        {0}
            // Far off, the hull keeps at least the width that reaches a pixel, so its line stays whole.
            float depth = (toClip * vec4(vertexPosition, 1.0)).w;
            float width = max(hullWidth, hullMinPerDepth * depth);
            gl_Position = toClip * vec4(vertexPosition + vertexNormal * width, 1.0);
        }
        """;

    public static readonly string Vertex = VertexWith(PLACED_ONE, PLACE_ONE, SURFACE);

    public static readonly string InstancedVertex = VertexWith(PlacedInstances, PLACE_INSTANCE, SURFACE);

    public static readonly string HullVertex = VertexWith(PLACED_ONE, PLACE_ONE, HULL);

    public static readonly string InstancedHullVertex = VertexWith(PlacedInstances, PLACE_INSTANCE, HULL);

    public static readonly string TexturedFragment = Fragment("texture(texture0, fragTexCoord) * colDiffuse");

    public static readonly string PlainFragment = Fragment("colDiffuse");

    public const string HullFragment =
        """
        #version 330
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = outlineColor;
        }
        """;

    private static string VertexWith(string declarations, string placement, string body) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        {{declarations}}
        {{body.Replace("{0}", placement, StringComparison.Ordinal)}}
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
        out vec4 finalColor;
        void main()
        {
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

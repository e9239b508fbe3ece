namespace Ringside.Desktop.Rendering;

/// <summary>GLSL 330 sources of the one shader every mesh, shadow and particle is drawn with.</summary>
internal static class LitShaderSource
{
    public const int ModeLit = 0;
    public const int ModeUnlit = 1;
    public const int ModeBlob = 2;

    public const int MaxPointLights = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Half-Lambert wrap keeps the dark side readable (a toy look, not a physical one); the specular
    // lobe narrows and brightens with glossiness; a soft rim lifts silhouettes off the background.
    // The point-light loop has a fixed length per compiled program: software GL (llvmpipe) paid for all four
    // iterations even when a uniform count ended the loop early, so each surface is drawn with the program
    // for the lights that reach it (see FragmentFor).
    public const string Fragment = """
        #version 330
        #define POINT_LIGHTS 4
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float glossiness;
        uniform int mode;
        uniform vec3 keyDirection;
        uniform vec3 keyColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 pointPosition[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        out vec4 finalColor;
        void main()
        {
            if (mode == 2)
            {
                float d = clamp(length(fragTexCoord - vec2(0.5)) * 2.0, 0.0, 1.0);
                float a = baseColor.a * (1.0 - smoothstep(0.0, 1.0, d)) * (1.0 - d * 0.35);
                finalColor = vec4(baseColor.rgb, a);
                return;
            }
            // Meshes without vertex colours read white here (raylib's default), merged ones their part's colour.
            vec4 surface = baseColor * fragColor;
            if (mode == 1)
            {
                finalColor = vec4(surface.rgb + emission, surface.a);
                return;
            }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPosition - fragPosition);
            vec3 l = normalize(-keyDirection);
            float wrap = dot(n, l) * 0.5 + 0.5;
            vec3 light = ambientColor + keyColor * wrap * wrap;
            float shininess = mix(6.0, 80.0, clamp(glossiness, 0.0, 1.0));
            vec3 specular = keyColor * pow(max(dot(n, normalize(l + v)), 0.0), shininess) * glossiness * 0.6;
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float dist = length(toLight);
                vec3 pl = toLight / max(dist, 1e-4);
                float falloff = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                falloff *= falloff;
                light += pointColor[i] * max(dot(n, pl), 0.0) * falloff;
                specular += pointColor[i] * pow(max(dot(n, normalize(pl + v)), 0.0), shininess) * glossiness * falloff * 0.4;
            }
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * 0.18;
            vec3 color = surface.rgb * light + specular + emission + rim * (keyColor * 0.5 + ambientColor);
            finalColor = vec4(color, surface.a);
        }
        """;

    /// <summary>The range the shader divides by (never zero).</summary>
    public static float ClampRange(float range) => MathF.Max(0.01f, range);

    /// <summary>The fragment source of a program that lights with exactly <paramref name="pointLights"/> point lights.</summary>
    public static string FragmentFor(int pointLights)
    {
        int count = Math.Clamp(pointLights, 0, MaxPointLights);
        return Fragment.Replace("#define POINT_LIGHTS 4", "#define POINT_LIGHTS " + count.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}

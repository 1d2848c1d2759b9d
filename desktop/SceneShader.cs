/*
 * Compiles the GLSL program below, looks up where its inputs live, and uploads their values.
 * SetFrame writes what holds for a whole frame (eye, light, fog), while SetMaterial writes what
 * changes between groups of draws. Uniforms stay in the GPU program until they are written again,
 * so both calls must come before the draws that rely on them. The drawing code itself supplies the
 * instance attributes and the mvp matrix through the public locations. An open raylib window is
 * needed from construction to Dispose, since all of it works on the graphics context.
 */
using System.Numerics;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// The one shader every primitive is drawn with: a texture times the material colour, lit by one
/// directional light and a sky/ground ambient (per vertex), then linear fog over the distance from the eye (per pixel).
/// </summary>
public sealed class SceneShader : IDisposable
{
    // Each instance's matrix carries its colour in the row a rigid transform leaves at (0, 0, 0, 1),
    // so objects of one shape and texture draw in a single call whatever their colours; the texture's
    // repeat comes with each instance too.
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in vec2 instanceTextureScale;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        flat out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0].w, m[1].w, m[2].w, m[3].w);
            mat4 model = mat4(vec4(m[0].xyz, 0.0), vec4(m[1].xyz, 0.0), vec4(m[2].xyz, 0.0), vec4(m[3].xyz, 1.0));
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * instanceTextureScale;
            // Inverse-transpose of a rotation times a scale: each axis divided by its squared length.
            vec3 a = m[0].xyz, b = m[1].xyz, c = m[2].xyz;
            vec3 n = normalize(mat3(a / dot(a, a), b / dot(b, b), c / dot(c, c)) * vertexNormal);
            // The light is worked out per corner: exact on the flat faces that cover most of the screen,
            // and it spares every pixel a normalisation and two dot products.
            float diffuse = max(dot(n, -lightDir), 0.0);
            // Sky light from above, a little bounce from the snow below.
            fragLight = ambient * (0.85 + 0.25 * n.y) + lightColor * diffuse;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The shoulder leaves values up to 0.75 alone and bends higher ones towards 1: 1.0 has 0.25
    /// over, giving 0.75 + 0.25 * 0.25 / 0.5 = 0.875. With unlit at 1 both the light and the
    /// shoulder are skipped, yet fog still applies. A fog range of 20 to 120 gives half fog at
    /// distance 70, then scaled by fogAmount; the 0.001 floor avoids a division by zero when start
    /// equals end. Fog leaves alpha unchanged.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragLight;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float fogAmount;
        uniform float unlit;
        out vec4 finalColor;
        // A soft shoulder above 0.75 so sunlit snow keeps its texture instead of clipping to white.
        vec3 shoulder(vec3 c)
        {
            const float k = 0.75;
            vec3 over = max(c - k, 0.0);
            return min(c, vec3(k)) + over * (1.0 - k) / (over + (1.0 - k));
        }
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 lit = base.rgb * fragLight;
            vec3 colour = mix(shoulder(lit), base.rgb, unlit);
            float dist = length(fragPosition - viewPos);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogAmount;
            finalColor = vec4(mix(colour, fogColor, fog), base.a);
        }
        """;

    /// <summary>
    /// Owned by this object: copies of the handle stop being usable after Dispose.
    /// </summary>
    public Shader Shader { get; }
    /// <summary>The first of the four attribute slots the instance matrix takes.</summary>
    public int InstanceLocation { get; }
    /// <summary>The attribute with each instance's texture repeat.</summary>
    public int InstanceTextureScaleLocation { get; }
    /// <summary>
    /// Neither SetFrame nor SetMaterial writes this one. The vertex shader applies it after the
    /// instance's own matrix, so it must hold view and projection only.
    /// </summary>
    public int MvpLocation { get; }
    readonly int _viewPos, _lightDir, _lightColor, _ambient, _fogColor, _fogRange, _fogAmount, _unlit;

    public SceneShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Attributes and uniforms have separate lookups, and the names must match the GLSL above
        // exactly, as a mismatch shows up only at run time as location -1.
        InstanceLocation = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        InstanceTextureScaleLocation = Raylib.GetShaderLocationAttrib(Shader, "instanceTextureScale");
        MvpLocation = Raylib.GetShaderLocation(Shader, "mvp");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogAmount = Raylib.GetShaderLocation(Shader, "fogAmount");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    /// <summary>
    /// The constructor does not throw on a bad load, so the caller has to ask here.
    /// </summary>
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>
    /// The eye position and fog distances are in world units, as the shader measures from the world
    /// position of each pixel.
    /// </summary>
    public void SetFrame(Vector3 viewPos, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 fogColor, float fogStart, float fogEnd)
    {
        Set(_viewPos, viewPos);
        // The direction runs from the light towards the scene and must not be zero. Unit length
        // keeps the diffuse term within 0 to 1: (0, -2, 0) becomes (0, -1, 0), and a face pointing
        // up gets 1.
        Set(_lightDir, Vector3.Normalize(lightDir));
        Set(_lightColor, lightColor);
        Set(_ambient, ambient);
        Set(_fogColor, fogColor);
        // Start and end travel as x and y of a single vec2.
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
    }

    public void SetMaterial(bool unlit, float fogAmount)
    {
        // The shader uses this as a mix weight, hence a float rather than a bool.
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogAmount, fogAmount, ShaderUniformDataType.Float);
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Call once, before the window closes, because freeing the program needs the graphics context.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}

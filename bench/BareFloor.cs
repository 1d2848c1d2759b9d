using System.Numerics;
using Raylib_cs;

namespace Frostline.Bench;

/// <summary>
/// The fixed floor the game's frame is measured against: unit cubes of random sizes in front of a camera
/// moving forward, each drawn by its own DrawModelEx call, untextured, lit by one directional light and
/// fogged linearly — what the game's scenery would cost with nothing but the bare renderer.
/// </summary>
sealed unsafe class BareFloor : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = colDiffuse.rgb * (ambient + lightColor * diffuse);
            float dist = length(fragPosition - viewPos);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), 1.0);
        }
        """;

    // Cubes lie over this area ahead of the camera; one that falls behind moves to the far end.
    const float Width = 60f, Depth = 400f, Speed = 15f;

    readonly Model _model;
    readonly Shader _shader;
    readonly int _viewPos;
    Vector3[] _positions = [];
    Vector3[] _sizes = [];
    Color[] _colors = [];
    readonly Random _random;
    float _cameraZ;

    public BareFloor(int seed)
    {
        _random = new Random(seed);
        _model = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _model.Materials[0].Shader = _shader;
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
    }

    public bool IsValid => Raylib.IsShaderValid(_shader);

    /// <summary>The light and fog to draw with: the game's, so the two pay for the same arithmetic.</summary>
    public void SetLook(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 fogColor, float fogStart, float fogEnd)
    {
        Set("lightDir", Vector3.Normalize(lightDir));
        Set("lightColor", lightColor);
        Set("ambient", ambient);
        Set("fogColor", fogColor);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogRange"), new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        FogColor = new Color((byte)(fogColor.X * 255f), (byte)(fogColor.Y * 255f), (byte)(fogColor.Z * 255f), (byte)255);
    }

    public Color FogColor { get; private set; } = new(200, 215, 230, 255);

    void Set(string name, Vector3 v) => Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), v, ShaderUniformDataType.Vec3);

    /// <summary>Lays out <paramref name="count"/> cubes ahead of the camera's current place.</summary>
    public void Populate(int count)
    {
        _positions = new Vector3[count];
        _sizes = new Vector3[count];
        _colors = new Color[count];
        for (int i = 0; i < count; i++)
        {
            var size = new Vector3(1f + 7f * _random.NextSingle(), 1f + 5f * _random.NextSingle(), 1f + 9f * _random.NextSingle());
            _sizes[i] = size;
            _positions[i] = new Vector3((_random.NextSingle() - 0.5f) * Width, size.Y * 0.5f, _cameraZ + _random.NextSingle() * Depth);
            _colors[i] = new Color((byte)_random.Next(90, 256), (byte)_random.Next(90, 256), (byte)_random.Next(90, 256), (byte)255);
        }
    }

    public int Count => _positions.Length;

    /// <summary>Moves the camera on by <paramref name="dt"/> seconds and draws one frame between BeginDrawing and EndDrawing.</summary>
    public void Draw(float dt)
    {
        _cameraZ += Speed * dt;
        var eye = new Vector3(0f, 3f, _cameraZ);
        var camera = new Camera3D { Position = eye, Target = eye + new Vector3(0f, -0.15f, 1f), Up = Vector3.UnitY, FovY = 62f, Projection = CameraProjection.Perspective };
        Raylib.SetShaderValue(_shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.ClearBackground(FogColor);
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < _positions.Length; i++)
        {
            if (_positions[i].Z < _cameraZ - 5f) _positions[i].Z += Depth;
            Raylib.DrawModelEx(_model, _positions[i], Vector3.UnitY, 0f, _sizes[i], _colors[i]);
        }
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        Raylib.UnloadModel(_model);
        Raylib.UnloadShader(_shader);
    }
}

using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Frostline.Desktop;

/// <summary>Copies a texture of premultiplied colour into one of plain colour, pixel for pixel.</summary>
public sealed class Unpremultiply : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = c.a > 0.0 ? vec4(min(c.rgb / c.a, vec3(1.0)), c.a) : vec4(0.0);
        }
        """;

    // GL blend factors: write the shader's answer as it is.
    const int One = 1, Zero = 0, Add = 0x8006;

    Shader _shader;
    bool _failed;

    public bool Ready => _shader.Id != 0;

    public void Load()
    {
        if (_shader.Id != 0 || _failed) return;
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib answers a shader that failed to build with its default one.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) { _failed = true; return; }
        _shader = shader;
    }

    /// <summary>Draws <paramref name="from"/> into <paramref name="to"/> (the same size), colour divided by cover.</summary>
    public void Copy(RenderTexture2D from, RenderTexture2D to)
    {
        var tex = from.Texture;
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.BeginShaderMode(_shader);
        Rlgl.SetBlendFactors(One, Zero, Add);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, tex.Width, tex.Height), Vector2.Zero, 0f, RColor.White);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}

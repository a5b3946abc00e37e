using System.Numerics;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Draws meshes as raylib's DrawMesh does, with the same matrices worked out by raylib's own maths, but
/// leaves the program, the texture and the vertex array bound from one mesh to the next, and sends a colour only
/// when it changes.</summary>
/// <remarks>DrawMesh unbinds the program, the vertex array and all twelve texture slots after every mesh; the
/// software rasteriser then checks and rebuilds its whole pipeline state on the next draw, which cost more than
/// drawing a small mesh's triangles. <see cref="End"/> leaves GL as DrawMesh would.</remarks>
internal sealed unsafe class MeshDraw
{
    private uint _program;
    private int* _locs;
    private Color _color;
    private bool _colorSent;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private Matrix4x4 _accumulated;
    private bool _open;

    /// <summary>Takes the view and projection raylib holds now, as DrawMesh would read them at each draw.</summary>
    public void Begin()
    {
        _view = Rlgl.GetMatrixModelview();
        _projection = Rlgl.GetMatrixProjection();
        _accumulated = Rlgl.GetMatrixTransform();
        _program = 0;
        _colorSent = false;
        _open = true;
    }

    /// <summary>Draws one mesh, indexed or not, with the shader's matrices and colour; what is bound already stays.</summary>
    public void Draw(in Mesh mesh, Shader shader, uint texture, Color color, Matrix4x4 transform)
    {
        if (!_open)
        {
            throw new InvalidOperationException("MeshDraw.Draw outside Begin and End");
        }
        // Binding what is bound already costs GL nothing, and a picture made just now may have unbound its slot.
        Rlgl.EnableShader(shader.Id);
        if (shader.Id != _program)
        {
            _program = shader.Id;
            _locs = shader.Locs;
            _colorSent = false;
            // A program keeps its sampler's slot once set; raylib sets it on every draw.
            var slot = 0;
            SetUniform(ShaderLocationIndex.MapAlbedo, &slot, ShaderUniformDataType.Int);
        }
        // Field by field: raylib's colour has only the object Equals, which would box it on every draw.
        if (!_colorSent || _color.R != color.R || _color.G != color.G || _color.B != color.B || _color.A != color.A)
        {
            _color = color;
            _colorSent = true;
            var values = stackalloc float[4] { color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f };
            SetUniform(ShaderLocationIndex.ColorDiffuse, values, ShaderUniformDataType.Vec4);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        SetMatrix(ShaderLocationIndex.MatrixView, _view);
        SetMatrix(ShaderLocationIndex.MatrixProjection, _projection);
        SetMatrix(ShaderLocationIndex.MatrixModel, transform);
        var model = Raymath.MatrixMultiply(transform, _accumulated);
        var modelView = Raymath.MatrixMultiply(model, _view);
        if (_locs[(int)ShaderLocationIndex.MatrixNormal] != -1)
        {
            SetMatrix(ShaderLocationIndex.MatrixNormal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        }
        SetMatrix(ShaderLocationIndex.MatrixMvp, Raymath.MatrixMultiply(modelView, _projection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    /// <summary>Unbinds what the draws bound, as DrawMesh leaves GL after each mesh.</summary>
    public void End()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        if (_program == 0)
        {
            return;
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
        _program = 0;
    }

    private void SetUniform(ShaderLocationIndex index, void* value, ShaderUniformDataType type)
    {
        var location = _locs[(int)index];
        if (location != -1)
        {
            Rlgl.SetUniform(location, value, (int)type, 1);
        }
    }

    private void SetMatrix(ShaderLocationIndex index, Matrix4x4 value)
    {
        var location = _locs[(int)index];
        if (location != -1)
        {
            Rlgl.SetUniformMatrix(location, value);
        }
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// What each drawn copy of a mesh carries to the shaders, in a buffer on the graphics card refilled once a pass:
/// its model matrix, its surface colour in linear light with its alpha, and the light it gives off.
/// </summary>
sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Attribute locations the shaders declare; the meshes' own attributes sit below them.</summary>
    public const int ModelLocation = 10, SurfaceLocation = 14, EmissionLocation = 15;

    const int Float = 0x1406;

    [StructLayout(LayoutKind.Sequential)]
    struct Instance
    {
        public Matrix4x4 Model;
        public Vector4 Surface;
        public float Emission;
    }

    static readonly int Stride = sizeof(Instance);

    Instance[] _data = new Instance[256];
    uint _buffer;
    int _capacity;

    /// <summary>Writes every draw of <paramref name="list"/> into the buffer, in the list's order.</summary>
    public void Fill(DrawList list)
    {
        if (list.Count > _data.Length) Array.Resize(ref _data, Math.Max(list.Count, _data.Length * 2));
        for (var i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            _data[i] = new Instance { Model = item.Model, Surface = new Vector4(Colors.Linear(item.Color), item.Color.A), Emission = item.Emission };
        }
        fixed (Instance* data = _data)
        {
            if (_capacity < _data.Length)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _capacity = _data.Length;
                _buffer = Rlgl.LoadVertexBuffer(data, _capacity * Stride, true);
            }
            else if (list.Count > 0) Rlgl.UpdateVertexBuffer(_buffer, data, list.Count * Stride, 0);
        }
    }

    /// <summary>Points the bound mesh's instance attributes at the copies from <paramref name="first"/> on.</summary>
    public void PointFrom(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        var offset = first * Stride;
        for (var column = 0; column < 4; column++)
            Attribute(ModelLocation + column, 4, offset + column * 16);
        Attribute(SurfaceLocation, 4, offset + 64);
        Attribute(EmissionLocation, 1, offset + 80);
    }

    static void Attribute(int location, int size, int offset)
    {
        var index = (uint)location;
        Rlgl.SetVertexAttribute(index, size, Float, false, Stride, offset);
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
    }
}

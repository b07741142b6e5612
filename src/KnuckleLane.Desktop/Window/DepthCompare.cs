using System.Runtime.InteropServices;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Turns a depth texture into one the shader samples with a comparison and linear filtering, so a single shadow
/// lookup weighs the four nearest texels, and off its edges reads the far plane, so whatever lies beyond the map is
/// lit without a test of its own. The drawing library passes neither setting on, so the two calls go to the
/// system's graphics library, which has exported them since its first version on every desktop.
/// </summary>
static unsafe class DepthCompare
{
    const int Texture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    const int CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    const int WrapS = 0x2802, WrapT = 0x2803, ClampToBorder = 0x812D, BorderColor = 0x1004;
    const int Depth16 = 0x81A5, DepthComponent = 0x1902, UnsignedShort = 0x1403;

    static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    /// <summary>
    /// Sets <paramref name="texture"/>, <paramref name="size"/> texels square, to compare and filter, and to keep
    /// 16 bits a texel: the light's depth range is a few tens of metres, so 16 bits still tell a millimetre, and the
    /// map takes half the memory. False when the system's library cannot be reached.
    /// </summary>
    public static bool TryEnable(uint texture, int size)
    {
        if (!TryFind("glBindTexture", out var bind) || !TryFind("glTexParameteri", out var set)
            || !TryFind("glTexParameterfv", out var setVector) || !TryFind("glTexImage2D", out var image)) return false;
        var bindTexture = (delegate* unmanaged<int, uint, void>)bind;
        var texImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        var parameter = (delegate* unmanaged<int, int, int, void>)set;
        var vectorParameter = (delegate* unmanaged<int, int, float*, void>)setVector;
        bindTexture(Texture2D, texture);
        texImage(Texture2D, 0, Depth16, size, size, 0, DepthComponent, UnsignedShort, null);
        parameter(Texture2D, MinFilter, Linear);
        parameter(Texture2D, MagFilter, Linear);
        parameter(Texture2D, CompareMode, CompareRefToTexture);
        parameter(Texture2D, CompareFunc, LessOrEqual);
        parameter(Texture2D, WrapS, ClampToBorder);
        parameter(Texture2D, WrapT, ClampToBorder);
        var far = stackalloc float[] { 1f, 1f, 1f, 1f };
        vectorParameter(Texture2D, BorderColor, far);
        bindTexture(Texture2D, 0);
        return true;
    }

    static bool TryFind(string name, out nint address)
    {
        foreach (var library in Libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out address)) return true;
        address = 0;
        return false;
    }
}

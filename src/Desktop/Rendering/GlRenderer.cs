using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// The OpenGL renderer string of the window's context (read after the window opens), and
/// whether it names a software rasteriser, where 4× MSAA costs far more than it gives.
/// </summary>
public static unsafe class GlRenderer
{
    const uint GlRendererName = 0x1F01;

    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Basic Render"];

    /// <summary>"" when it cannot be read.</summary>
    public static string Name()
    {
        var getString = GetString();
        if (getString == null) return "";
        var text = getString(GlRendererName);
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>raylib's own loaded glGetString where its library shows it, else the system GL's.</summary>
    static delegate* unmanaged<uint, byte*> GetString()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glGetString", out var slot)
            && *(IntPtr*)slot != IntPtr.Zero)
            return (delegate* unmanaged<uint, byte*>)*(IntPtr*)slot;
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll" })
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glGetString", out var fn))
                return (delegate* unmanaged<uint, byte*>)fn;
        return null;
    }
}

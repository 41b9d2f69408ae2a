using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyhop.Desktop;

/// <summary>
/// glFlush, which raylib does not wrap: it hands the commands so far to the GPU without waiting. A software
/// renderer only starts drawing pixels at a flush, on its worker threads, while the game's thread goes on
/// transforming and setting up the next triangles; one flush a few times a frame lets the two overlap.
/// raylib's loader keeps the address in an exported pointer; where it is not exported, the system's GL
/// library is asked; where neither has it, the flush is skipped (the frame is still drawn, only later).
/// </summary>
internal static unsafe class GlFlush
{
    private static delegate* unmanaged<void> flush;
    private static bool resolved;

    public static void Flush()
    {
        if (!resolved) Resolve();
        if (flush != null) flush();
    }

    private static void Resolve()
    {
        resolved = true;
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glFlush", out var slot) && slot != 0)
        {
            flush = (delegate* unmanaged<void>)*(void**)slot;
            if (flush != null) return;
        }
        string system = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(system, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var address))
            flush = (delegate* unmanaged<void>)address;
    }
}

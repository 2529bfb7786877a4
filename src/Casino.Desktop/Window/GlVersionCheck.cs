using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Casino.Desktop.Window;

/// <summary>Whether the X display's OpenGL driver makes the 3.3 core context the game draws with, and
/// if not, which version it offers; asked once the driver refused raylib its context (see
/// <see cref="ContextRefusal"/>). A Mesa driver tells its core version without a context
/// (GLX_MESA_query_renderer); any other is asked with a throwaway context, and when 3.3 is refused a
/// plain one tells which version it does offer.</summary>
internal static unsafe partial class GlVersionCheck
{
    public const string Needed = "3.3";
    private const string LibGL = "libGL.so.1";

    private const int GlxDrawableType = 0x8010, GlxRenderType = 0x8011, GlxPbufferBit = 0x4, GlxRgbaBit = 0x1, GlxRgbaType = 0x8014;
    private const int GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040;
    private const int GlxContextMajor = 0x2091, GlxContextMinor = 0x2092, GlxContextProfileMask = 0x9126, GlxContextCoreProfileBit = 0x1;
    private const int GlVersion = 0x1F02, GlRenderer = 0x1F01;
    private const int GlxRendererCoreVersion = 0x818B, GlxRendererDeviceId = 0x8184;

    private static int xErrors;

    /// <summary>Why the driver cannot draw the game, or null: it can, or there was nothing to ask
    /// (no libGL or libX11, no GLX), in which case raylib's own set-up says what is wrong.</summary>
    public static string? Problem(string display)
    {
        if (!XClient.Available || !NativeLibrary.TryLoad(LibGL, out _)) return null;
        using var x = XClient.Open(display);
        if (x == null) return null; // refused: the display check says so
        var previous = XClient.XSetErrorHandler(&CountError);
        try
        {
            if (QueriedCoreVersion(x) is { } core)
            {
                return core.CompareTo((3, 3)) >= 0 ? null
                    : $"the game needs OpenGL {Needed}, and the graphics driver offers OpenGL {core.Major}.{core.Minor}" + (RendererName(x) is { } name ? $" ({name})" : "");
            }
            var config = ChooseConfig(x, GlxPbufferBit, out var canRead) ?? ChooseConfig(x, 0, out canRead);
            if (config is not { } chosen) return null;
            try
            {
                if (MakesCoreContext(x, chosen.Config)) return null;
                // Only a driver that says it offers less stops the start: a context refused for
                // another reason is left to raylib, which may still find one it can use.
                var offered = canRead ? OfferedVersion(x, chosen.Config) : null;
                return offered != null && IsBelowNeeded(offered) ? $"the game needs OpenGL {Needed}, and the graphics driver offers OpenGL {offered}" : null;
            }
            finally
            {
                XClient.XFree(chosen.List);
            }
        }
        finally
        {
            XClient.XSync(x.Display, 0);
            XClient.XSetErrorHandler((delegate* unmanaged[Cdecl]<nint, nint, int>)previous);
        }
    }

    /// <summary>The highest core profile version the driver makes, when it can say so without a context.</summary>
    private static (int Major, int Minor)? QueriedCoreVersion(XClient x)
    {
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(x.Display, x.DefaultScreen));
        if (extensions == null || !extensions.Split(' ').Contains("GLX_MESA_query_renderer")) return null;
        var query = (delegate* unmanaged[Cdecl]<nint, int, int, int, uint*, int>)GetProc("glXQueryRendererIntegerMESA");
        if (query == null) return null;
        var version = stackalloc uint[3];
        xErrors = 0;
        if (query(x.Display, x.DefaultScreen, 0, GlxRendererCoreVersion, version) == 0 || xErrors > 0) return null;
        // A driver that makes no core context at all answers 0.0.
        return ((int)version[0], (int)version[1]);
    }

    /// <summary>"llvmpipe (LLVM 15.0.6, 256 bits)": the renderer the driver names, or null.</summary>
    private static string? RendererName(XClient x)
    {
        var query = (delegate* unmanaged[Cdecl]<nint, int, int, int, nint>)GetProc("glXQueryRendererStringMESA");
        return query == null ? null : Marshal.PtrToStringUTF8(query(x.Display, x.DefaultScreen, 0, GlxRendererDeviceId)) is { Length: > 0 } name ? name : null;
    }

    /// <summary>The first RGBA frame-buffer configuration (one a pbuffer can use, when asked), and
    /// the list it came from, which the caller frees.</summary>
    private static (nint Config, nint List)? ChooseConfig(XClient x, int drawable, out bool pbuffer)
    {
        pbuffer = drawable == GlxPbufferBit;
        var attributes = drawable != 0 ? stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, drawable, 0 } : stackalloc int[] { GlxRenderType, GlxRgbaBit, 0 };
        int count;
        nint list;
        fixed (int* a = attributes) list = glXChooseFBConfig(x.Display, x.DefaultScreen, a, &count);
        if (list == 0) return null;
        if (count > 0) return (((nint*)list)[0], list);
        XClient.XFree(list);
        return null;
    }

    private static bool MakesCoreContext(XClient x, nint config)
    {
        var create = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)GetProc("glXCreateContextAttribsARB");
        if (create == null) return false;
        var attributes = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0 };
        xErrors = 0;
        var context = create(x.Display, config, 0, 1, attributes);
        XClient.XSync(x.Display, 0);
        if (context == 0 || xErrors > 0)
        {
            if (context != 0) glXDestroyContext(x.Display, context);
            return false;
        }
        glXDestroyContext(x.Display, context);
        return true;
    }

    /// <summary>"2.1 Mesa 24.2.8 (llvmpipe ...)": the version and renderer of a plain context, or null.</summary>
    private static string? OfferedVersion(XClient x, nint config)
    {
        var size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
        xErrors = 0;
        var surface = glXCreatePbuffer(x.Display, config, size);
        var context = glXCreateNewContext(x.Display, config, GlxRgbaType, 0, 1);
        XClient.XSync(x.Display, 0);
        try
        {
            if (surface == 0 || context == 0 || xErrors > 0 || glXMakeContextCurrent(x.Display, surface, surface, context) == 0) return null;
            var version = Marshal.PtrToStringUTF8(glGetString(GlVersion));
            var renderer = Marshal.PtrToStringUTF8(glGetString(GlRenderer));
            glXMakeContextCurrent(x.Display, 0, 0, 0);
            return string.IsNullOrEmpty(version) ? null : string.IsNullOrEmpty(renderer) ? version : $"{version} ({renderer})";
        }
        finally
        {
            if (context != 0) glXDestroyContext(x.Display, context);
            if (surface != 0) glXDestroyPbuffer(x.Display, surface);
        }
    }

    /// <summary>Whether a GL_VERSION string ("2.1 Mesa 24.2.8", "3.0 ...") names a version below 3.3.</summary>
    internal static bool IsBelowNeeded(string version)
    {
        var number = version.Split(' ')[0].Split('.');
        return number.Length >= 2 && int.TryParse(number[0], out var major) && int.TryParse(number[1], out var minor)
            && (major, minor).CompareTo((3, 3)) < 0;
    }

    private static nint GetProc(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return glXGetProcAddressARB(p);
    }

    /// <summary>Xlib's default handler ends the process on a refused request; this one counts it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(nint display, nint error)
    {
        Interlocked.Increment(ref xErrors);
        return 0;
    }

    [LibraryImport(LibGL)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(LibGL)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(LibGL)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(LibGL)]
    private static partial nint glXCreateNewContext(nint display, nint config, int renderType, nint share, int direct);

    [LibraryImport(LibGL)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(LibGL)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(LibGL)]
    private static partial void glXDestroyPbuffer(nint display, nint pbuffer);

    [LibraryImport(LibGL)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(LibGL)]
    private static partial nint glGetString(int name);
}

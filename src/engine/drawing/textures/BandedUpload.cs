using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Orbtrail.Engine;

/// <summary>
/// A large opaque picture's texture on the graphics card, made while the picture is being painted and filled a band of rows
/// at a time as the painting threads finish each band, whose painted pages then go back to the system. Skia takes a picture
/// over only once it is whole, and the driver fills a new texture with zeros as it makes it, so the painted pixels and the
/// driver's copy were both held whole for a moment; under software OpenGL both lie in this process's memory, some 28 MB at
/// once for the trail up the mountain instead of 14. Only the main thread, which holds the context, calls the driver.
/// </summary>
public sealed unsafe class BandedUpload : IDisposable
{
    /// <summary>Smaller pictures are taken over by Skia, whole: their two copies together are small.</summary>
    internal const long LargePixels = 1 << 18;

    private const int MostErrors = 16;

    private static Functions? gl;

    private readonly ConcurrentQueue<Band> painted = new();
    private readonly GRContext gpu;
    private readonly SKSizeI size;
    private uint texture;
    private bool asked;
    private SKImage? image;

    private BandedUpload(GRContext gpu, SKSizeI size) => (this.gpu, this.size) = (gpu, size);

    /// <summary>
    /// Finds the OpenGL functions that the upload calls, by the same means as Skia's. Their addresses are the same for every
    /// context of the process. Without them, every picture is taken over by Skia.
    /// </summary>
    public static void FindFunctionsWith(Func<string, nint> find) => gl ??= Functions.Find(find);

    /// <summary>The OpenGL functions, once found; <see cref="TexturePages"/> fills its textures with them too.</summary>
    internal static Functions? Gl => gl;

    /// <summary>
    /// An upload for the sprite at this size, whose texture is made by <see cref="MakeTexture"/>; null where the picture is
    /// small, has clear parts (which are left out of its texture, and are known only once it is painted), or this can't be
    /// done here.
    /// </summary>
    internal static BandedUpload? Begin(GRContext? gpu, TextureKey key) =>
        gl != null && gpu is { Backend: GRBackend.OpenGL } && key.Pixels >= LargePixels && key.Sprite.IsOpaque &&
        key.Sprite is not SpriteSheet
            ? new BandedUpload(gpu, key.TextureSize)
            : null;

    /// <summary>
    /// On the main thread: makes the texture on the card, which the bands painted so far and later are sent to. Until then
    /// they wait; where it can't be made, the picture is taken over whole once it is painted (<see cref="Finish"/>).
    /// </summary>
    internal void MakeTexture()
    {
        if (asked || gl is not { } functions)
            return;

        asked = true;
        image = functions.MakeImage(gpu, size.Width, size.Height, SKAlphaType.Opaque, out texture);
    }

    /// <summary>
    /// Called by a painting thread once the rows from <paramref name="top"/> to <paramref name="bottom"/> of the picture are
    /// painted, red first. Nothing may touch those rows afterwards.
    /// </summary>
    internal void Painted(SKBitmap bitmap, int top, int bottom) =>
        painted.Enqueue(new Band(bitmap.GetPixels(), bitmap.RowBytes, bitmap.Width, top, bottom));

    /// <summary>Sends the driver the bands painted so far, and gives back their pages.</summary>
    internal void SendPainted()
    {
        if (image == null || painted.IsEmpty || gl is not { } functions)
            return;

        functions.BeginSending(texture);
        while (painted.TryDequeue(out var band))
        {
            var (first, rows) = (band.Pixels + (band.Top * (nint)band.RowBytes), band.Bottom - band.Top);
            functions.Send(0, band.Top, band.Width, rows, band.RowBytes / sizeof(uint), (void*)first);

            // The driver has copied the rows before the call returns. A page that the next band shares stays.
            Pages.GiveBack(first, first + (rows * (nint)band.RowBytes));
        }

        functions.EndSending(gpu);
    }

    /// <summary>
    /// The texture, once every band is sent; it belongs to the caller from then on. Null where the card had no texture for
    /// it: then no band was sent, and the painted picture is whole.
    /// </summary>
    internal SKImage? Finish()
    {
        SendPainted();
        var finished = image;
        image = null;
        return finished;
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    private readonly record struct Band(nint Pixels, int RowBytes, int Width, int Top, int Bottom);

    /// <summary>Asks the system to take back the whole pages between two addresses, where it can be asked.</summary>
    private static class Pages
    {
        private const int DontNeed = 4;

        private static readonly delegate* unmanaged<nint, nint, int, int> advise = FindAdvise();

        public static void GiveBack(nint from, nint to)
        {
            var page = (nint)Environment.SystemPageSize;
            var (first, last) = ((from + page - 1) & -page, to & -page);
            if (advise != null && last > first)
                advise(first, last - first, DontNeed);
        }

        private static delegate* unmanaged<nint, nint, int, int> FindAdvise() =>
            OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "madvise", out var found)
                ? (delegate* unmanaged<nint, nint, int, int>)found
                : null;
    }

    /// <summary>The OpenGL functions that put pixels painted on the CPU into textures that Skia draws.</summary>
    internal sealed class Functions
    {
        private const uint Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
        private const uint UnpackRowLength = 0x0CF2, UnpackAlignment = 0x0CF5, PixelUnpackBuffer = 0x88EC;

        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, void> BindBuffer;
        public delegate* unmanaged<uint, int, void> PixelStorei;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;
        public delegate* unmanaged<uint> GetError;

        /// <summary>
        /// A texture of this size whose pixels are yet to come, handed to Skia, which deletes it with the image; null, with
        /// <paramref name="name"/> 0, where the driver or Skia has none, and nothing may be sent.
        /// </summary>
        public SKImage? MakeImage(GRContext gpu, int width, int height, SKAlphaType alpha, out uint name)
        {
            SKImage? image = null;
            name = Allocate(width, height);
            if (name != 0)
            {
                using var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
                image = SKImage.FromAdoptedTexture(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, alpha);
                if (image == null)
                {
                    var made = name;
                    DeleteTextures(1, &made);
                    name = 0;
                }
            }

            // Skia keeps the state that it set, and must set again what was changed behind its back.
            gpu.ResetContext(GRGlBackendState.All);
            return image;
        }

        /// <summary>Binds a texture for <see cref="Send"/>, with rows of whole words read from the CPU's memory.</summary>
        public void BeginSending(uint texture)
        {
            if (BindBuffer != null)
                BindBuffer(PixelUnpackBuffer, 0);
            BindTexture(Texture2D, texture);
            PixelStorei(UnpackAlignment, 4);
        }

        /// <summary>
        /// Copies rows of pixels, red first, into the bound texture at a corner; <paramref name="rowLength"/> is the pixels
        /// from one row to the next in memory, 0 where that is the width. The driver has copied them when it returns.
        /// </summary>
        public void Send(int x, int y, int width, int height, int rowLength, void* pixels)
        {
            PixelStorei(UnpackRowLength, rowLength);
            TexSubImage2D(Texture2D, 0, x, y, width, height, Rgba, UnsignedByte, pixels);
        }

        /// <summary>Unbinds the texture, and has Skia set again the state that was changed behind its back.</summary>
        public void EndSending(GRContext gpu)
        {
            PixelStorei(UnpackRowLength, 0);
            BindTexture(Texture2D, 0);
            gpu.ResetContext(GRGlBackendState.All);
        }

        /// <summary>Null if any that it needs is missing.</summary>
        public static Functions? Find(Func<string, nint> find)
        {
            var functions = new Functions
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture"),
                BindBuffer = (delegate* unmanaged<uint, uint, void>)find("glBindBuffer"),
                PixelStorei = (delegate* unmanaged<uint, int, void>)find("glPixelStorei"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D"),
                TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexSubImage2D"),
                GetError = (delegate* unmanaged<uint>)find("glGetError"),
            };
            return functions.GenTextures == null || functions.DeleteTextures == null || functions.BindTexture == null ||
                functions.PixelStorei == null || functions.TexImage2D == null || functions.TexSubImage2D == null ||
                functions.GetError == null
                ? null
                : functions;
        }

        private uint Allocate(int width, int height)
        {
            // Errors of earlier calls would stand for this one's.
            for (var i = 0; i < MostErrors && GetError() != 0; i++)
            {
            }

            uint texture = 0;
            GenTextures(1, &texture);
            BindTexture(Texture2D, texture);
            TexImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Rgba, UnsignedByte, null);
            var made = texture != 0 && GetError() == 0;
            BindTexture(Texture2D, 0);
            if (made)
                return texture;

            DeleteTextures(1, &texture);
            return 0;
        }
    }
}

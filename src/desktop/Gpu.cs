using System.Buffers;
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Vantorq.Desktop;

/// <summary>Draws the engine's draw lists with MonoGame: one call for each batch.</summary>
public sealed class Gpu(GraphicsDevice device) : IGraphicsDevice
{
    readonly SpriteEffect textured = new(device);

    /// <summary>Fog and shades cover whole screens, and where the processor does the drawing, a texture is most of a pixel's cost.</summary>
    readonly BasicEffect plain = new(device) { VertexColorEnabled = true };

    /// <summary>What the window shows, so that the same picture is not drawn again.</summary>
    readonly DrawList shown = new();
    Vector2 shownSize;
    int shownHeight;
    bool isTextureWritten;

    readonly PendingFrees pendingFrees = new(device);

    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    public ITexture CreateTexture(int width, int height) => new GpuTexture(this, new Texture2D(device, width, height));

    public ITexture CreateMipmappedTexture(int width, int height) =>
        new GpuTexture(this, new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color));

    public ITexture CreateTarget(int width, int height) => new GpuTexture(this, new RenderTarget2D(
        device, width, height, mipMap: false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents));

    /// <summary>Draws a frame off screen and writes it as a PNG file.</summary>
    public void Photograph(DrawList frame, Vector2 size, string file)
    {
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var target = new RenderTarget2D(device, info.Width, info.Height);
        Draw(frame, target);
        device.SetRenderTarget(null);
        var pixels = new byte[info.BytesSize];
        target.GetData(pixels);
        using SKImage image = SKImage.FromPixelCopy(info, pixels);
        using SKPixmap pixmap = image.PeekPixels();
        using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Shows a frame in the window, unless it is the very picture that the window shows already.</summary>
    /// <param name="size">What the frame was drawn for.</param>
    /// <param name="windowHeight">The window's height now: a frame drawn for another height is kept to the top left, as the
    /// window keeps its old picture, rather than slid off the top.</param>
    /// <param name="always">When the window's own picture may have been lost, or for timing.</param>
    internal void Present(DrawList frame, Vector2 size, int windowHeight, bool always)
    {
        if (!always && size == shownSize && windowHeight == shownHeight && !isTextureWritten && !frame.DrawsIntoTargets
            && frame.Matches(shown))
            return;
        (shownSize, shownHeight, isTextureWritten) = (size, windowHeight, false);
        shown.CopyFrom(frame);
        (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight) = ((int)size.X, windowHeight);
        Draw(frame, window: null);
        device.Present();
    }

    /// <param name="window">What stands for the window; none for the window itself.</param>
    void Draw(DrawList frame, RenderTarget2D? window)
    {
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        bool isFirst = true;
        ITexture? target = null;
        foreach (Batch batch in frame.Batches)
        {
            if (isFirst || batch.Target != target)
                DrawInto(((GpuTexture?)batch.Target)?.Texture as RenderTarget2D ?? window, isWindow: batch.Target == null);
            (isFirst, target) = (false, batch.Target);
            Vector2 corner = Vector2.Round(batch.Clip.Min), extent = Vector2.Round(batch.Clip.Max) - corner;
            device.ScissorRectangle = new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)extent.X, (int)extent.Y);
            device.BlendState = batch.IsOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
            // A picture drawn by batches is shown opaque only pixel for pixel, where the nearest pixel is the exact one.
            device.SamplerStates[0] = batch is { IsOpaque: true, Texture: GpuTexture { Texture: RenderTarget2D } }
                ? SamplerState.PointClamp : SamplerState.LinearClamp;
            Use((GpuTexture?)batch.Texture);
            device.DrawUserPrimitives(PrimitiveType.TriangleList, frame.Vertices, batch.FirstVertex, batch.VertexCount / 3, layout);
        }
        if (isFirst || target != null)
            DrawInto(window, isWindow: true);
    }

    /// <summary>Begins drawing into a target over what it holds, or into the window from black.</summary>
    void DrawInto(RenderTarget2D? target, bool isWindow)
    {
        device.SetRenderTarget(target);
        if (target == null)
        {
            device.Viewport = new Viewport(0, 0, (int)shownSize.X, (int)shownSize.Y);
        }
        device.ScissorRectangle = device.Viewport.Bounds;
        if (isWindow)
            device.Clear(Xna.Color.Black);
        plain.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, 0, -1);
    }

    void Use(GpuTexture? texture)
    {
        (texture == null ? (Effect)plain : textured).CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture?.Texture;
    }

    sealed class GpuTexture(Gpu owner, Texture2D texture) : ITexture
    {
        public Texture2D Texture => texture;

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            byte[] copy = ArrayPool<byte>.Shared.Rent(pixels.Length);
            pixels.CopyTo(copy);
            texture.SetData(0, new Xna.Rectangle(x, y, width, height), copy, 0, pixels.Length);
            // Each smaller copy halves the one before. Only whole textures are written where there are copies.
            for (int level = 1; level < texture.LevelCount && (x, y, width, height) == (0, 0, Math.Max(1, texture.Width >> (level - 1)), Math.Max(1, texture.Height >> (level - 1))); level++)
            {
                Halve(copy, width, height);
                (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
                texture.SetData(level, null, copy, 0, width * height * 4);
            }
            ArrayPool<byte>.Shared.Return(copy);
            owner.isTextureWritten = true;
        }

        /// <summary>Averages each square of four pixels into one, in place. Premultiplied colours average as they are.</summary>
        static void Halve(byte[] pixels, int width, int height)
        {
            int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
            for (int row = 0; row < halfHeight; row++)
            {
                int above = Math.Min(2 * row, height - 1) * width * 4, below = Math.Min(2 * row + 1, height - 1) * width * 4;
                for (int column = 0; column < halfWidth; column++)
                {
                    int left = Math.Min(2 * column, width - 1) * 4, right = Math.Min(2 * column + 1, width - 1) * 4;
                    for (int channel = 0; channel < 4; channel++)
                    {
                        int sum = pixels[above + left + channel] + pixels[above + right + channel] + pixels[below + left + channel]
                            + pixels[below + right + channel];
                        pixels[(row * halfWidth + column) * 4 + channel] = (byte)((sum + 2) / 4);
                    }
                }
            }
        }

        public void Dispose()
        {
            texture.Dispose();
            owner.pendingFrees.FreeNow();
        }
    }

    /// <summary>
    /// MonoGame holds a freed texture's storage until two pictures later have been shown, in case it was freed on another
    /// thread. Ours are freed on the drawing thread, often as the next scene takes their place, and a frame that nothing
    /// changed shows no picture; waiting would hold both scenes' textures at once.
    /// </summary>
    sealed class PendingFrees
    {
        readonly int drawingThread = Environment.CurrentManagedThreadId;
        readonly Action? freeAll;

        public PendingFrees(GraphicsDevice device)
        {
            const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
            object? Field(string name) => typeof(GraphicsDevice).GetField(name, Own)?.GetValue(device);
            // Another version of MonoGame may have other fields, or the same names of other types: then frees wait as before.
            if (typeof(GraphicsDevice).GetNestedType("ResourceHandle", BindingFlags.NonPublic) is not { IsValueType: true } handle
                || handle.GetMethod("Free", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not { ReturnType: var returned } free
                || returned != typeof(void)
                || Field("_disposeActionsLock") is not { } gate || Field("_disposeThisFrame") is not { } thisFrame
                || Field("_disposeNextFrame") is not { } nextFrame
                || thisFrame.GetType() != typeof(List<>).MakeGenericType(handle) || nextFrame.GetType() != thisFrame.GetType())
                return;
            Type lists = typeof(Lists<>).MakeGenericType(handle);
            var release = Delegate.CreateDelegate(typeof(Lists<>.Release).MakeGenericType(handle), free);
            freeAll = (Action)lists.GetMethod(nameof(Lists<int>.FreeAll))!.CreateDelegate(typeof(Action),
                Activator.CreateInstance(lists, gate, thisFrame, nextFrame, release));
        }

        /// <summary>Frees at once what is waiting; on another thread, or without the fields it knows, leaves it to wait.</summary>
        public void FreeNow()
        {
            if (Environment.CurrentManagedThreadId == drawingThread)
                freeAll?.Invoke();
        }

        /// <summary>MonoGame swaps its two lists at each picture shown, so between them these two hold all that waits.</summary>
        sealed class Lists<T>(object gate, List<T> thisFrame, List<T> nextFrame, Lists<T>.Release release)
        {
            public delegate void Release(ref T handle);

            public void FreeAll()
            {
                lock (gate)
                {
                    foreach (List<T> handles in (ReadOnlySpan<List<T>>)[thisFrame, nextFrame])
                    {
                        foreach (ref T handle in CollectionsMarshal.AsSpan(handles))
                            release(ref handle);
                        handles.Clear();
                    }
                }
            }
        }
    }
}

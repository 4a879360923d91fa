using System.Buffers;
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

    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    public ITexture CreateTexture(int width, int height) => new GpuTexture(new Texture2D(device, width, height));

    /// <summary>Draws a frame off screen and writes it as a PNG file.</summary>
    public void Photograph(DrawList frame, Vector2 size, string file)
    {
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var target = new RenderTarget2D(device, info.Width, info.Height);
        device.SetRenderTarget(target);
        Draw(frame);
        device.SetRenderTarget(null);
        var pixels = new byte[info.BytesSize];
        target.GetData(pixels);
        using SKImage image = SKImage.FromPixelCopy(info, pixels);
        using SKPixmap pixmap = image.PeekPixels();
        using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <param name="size">What the frame was drawn for.</param>
    /// <param name="windowHeight">The window's height now: a frame drawn for another height is kept to the top left, as the
    /// window keeps its old picture, rather than slid off the top.</param>
    internal void Present(DrawList frame, Vector2 size, int windowHeight)
    {
        (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight) = ((int)size.X, windowHeight);
        device.Viewport = new Viewport(0, 0, (int)size.X, (int)size.Y);
        Draw(frame);
        device.Present();
    }

    void Draw(DrawList frame)
    {
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(Xna.Color.Black);
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        plain.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, 0, -1);
        foreach (Batch batch in frame.Batches)
        {
            Vector2 corner = Vector2.Round(batch.Clip.Min), extent = Vector2.Round(batch.Clip.Max) - corner;
            device.ScissorRectangle = new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)extent.X, (int)extent.Y);
            device.BlendState = batch.IsOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
            Use((GpuTexture?)batch.Texture);
            device.DrawUserPrimitives(PrimitiveType.TriangleList, frame.Vertices, batch.FirstVertex, batch.VertexCount / 3, layout);
        }
    }

    void Use(GpuTexture? texture)
    {
        (texture == null ? (Effect)plain : textured).CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture?.Texture;
    }

    sealed class GpuTexture(Texture2D texture) : ITexture
    {
        public Texture2D Texture => texture;

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            byte[] copy = ArrayPool<byte>.Shared.Rent(pixels.Length);
            pixels.CopyTo(copy);
            texture.SetData(0, new Xna.Rectangle(x, y, width, height), copy, 0, pixels.Length);
            ArrayPool<byte>.Shared.Return(copy);
        }

        public void Dispose() => texture.Dispose();
    }
}

using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Vantorq.Desktop;

/// <summary>Draws the engine's draw lists with MonoGame: one call for each batch.</summary>
public sealed class Gpu(GraphicsDevice device) : IGraphicsDevice
{
    readonly SpriteEffect effect = new(device);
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

    internal void Present(DrawList frame, Vector2 size)
    {
        (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight) = ((int)size.X, (int)size.Y);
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
        effect.CurrentTechnique.Passes[0].Apply();
        foreach (Batch batch in frame.Batches)
        {
            Vector2 corner = Vector2.Round(batch.Clip.Min), extent = Vector2.Round(batch.Clip.Max) - corner;
            device.ScissorRectangle = new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)extent.X, (int)extent.Y);
            device.BlendState = batch.IsOpaque ? BlendState.Opaque : BlendState.AlphaBlend;
            device.Textures[0] = ((GpuTexture)batch.Texture).Texture;
            device.DrawUserPrimitives(PrimitiveType.TriangleList, frame.Vertices, batch.FirstVertex, batch.VertexCount / 3, layout);
        }
    }

    sealed class GpuTexture(Texture2D texture) : ITexture
    {
        public Texture2D Texture => texture;

        public void Write(int x, int y, int width, int height, byte[] pixels) =>
            texture.SetData(0, new Xna.Rectangle(x, y, width, height), pixels, 0, width * height * 4);

        public void Dispose() => texture.Dispose();
    }
}

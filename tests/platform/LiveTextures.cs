namespace Vantorq.Tests;

/// <summary>A graphics device that keeps no pixels, only which textures are alive, so a test can weigh what a scene holds.</summary>
public sealed class LiveTextures : IGraphicsDevice
{
    public HashSet<Texture> Alive { get; } = [];

    public ITexture CreateTexture(int width, int height) => Add(new Texture(this, width, height, isMipmapped: false));

    public ITexture CreateMipmappedTexture(int width, int height) => Add(new Texture(this, width, height, isMipmapped: true));

    Texture Add(Texture texture)
    {
        Alive.Add(texture);
        return texture;
    }

    public sealed class Texture(LiveTextures owner, int width, int height, bool isMipmapped) : ITexture
    {
        public int Width => width;
        public int Height => height;
        public bool IsMipmapped => isMipmapped;

        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) { }

        public void Dispose() => owner.Alive.Remove(this);
    }
}

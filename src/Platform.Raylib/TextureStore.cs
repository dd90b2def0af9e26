using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Makes GPU textures from PNG files and frees them when the window closes. Pixels are multiplied
/// by their alpha on load and mipmapped, so pictures made at four times their size shrink smoothly
/// and their transparent edges do not darken when filtered.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly List<Texture2D> loaded = [];

    public object? Create(byte[] png)
    {
        var image = LoadImageFromMemory(".png", png);
        if (!IsImageValid(image))
            return null;
        ImageAlphaPremultiply(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (!IsTextureValid(texture))
            return null;
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        // Repeating would blend the opposite border into a picture's edges when it is turned or scaled.
        SetTextureWrap(texture, TextureWrap.Clamp);
        loaded.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded)
            UnloadTexture(texture);
        loaded.Clear();
    }
}

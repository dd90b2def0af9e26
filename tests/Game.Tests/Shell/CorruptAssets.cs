namespace Quillot.Game.Tests.Shell;

/// <summary>
/// An installation with one broken picture: every asset linked into a scratch folder, except that
/// picture, whose PNG signature and header stay (so its size still reads) while every byte after
/// them is scrambled, as a bad download or a failing disk leaves a file. Also used by the window tests.
/// </summary>
public sealed class CorruptAssets : IDisposable
{
    public CorruptAssets(string from, string corrupt)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            var target = Path.Combine(Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (relative != corrupt)
            {
                File.CreateSymbolicLink(target, file);
                continue;
            }
            var png = File.ReadAllBytes(file);
            for (int i = 33; i < png.Length; i++)
                png[i] = (byte)(png[i] ^ 0x5A);
            File.WriteAllBytes(target, png);
        }
    }

    /// <summary>The scratch asset folder.</summary>
    public string Root { get; } = Directory.CreateTempSubdirectory("quillot-assets-").FullName;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

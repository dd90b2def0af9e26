using ArtGen;

// ArtGen: draws every picture of the game with SkiaSharp and synthesises its sounds.
//   dotnet run --project tools/ArtGen -- assets [--out DIR] [--only Menu/,Deco/]
//                                                                  writes the PNGs (default ./assets)
//   dotnet run --project tools/ArtGen -- sounds [--out DIR]       writes the WAVs (default ./assets)
//   dotnet run --project tools/ArtGen -- sheet [--assets DIR] [--out FILE] [--crop MODE,X,Y,W,H,SCALE]
//                                                                  composes a contact sheet for review
//   dotnet run --project tools/ArtGen -- sheet --folder Menu [--scale 1] [--under Menu/Background] --out FILE
//                                                                  every picture of one folder, for review

var command = args.Length > 0 ? args[0] : "help";
string Option(string name, string fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
}

switch (command)
{
    case "assets":
    {
        var only = Option("--only", "");
        var writer = new AssetWriter(Option("--out", Path.Combine(Directory.GetCurrentDirectory(), "assets")))
        {
            Only = only.Length > 0 ? only.Split(',') : null,
        };
        Catalogue.WriteAll(writer);
        Console.WriteLine($"ArtGen wrote {writer.Written.Count} pictures under {writer.Root}:");
        foreach (var line in writer.Written) Console.WriteLine("  " + line);
        return 0;
    }
    case "sounds":
    {
        var root = Option("--out", Path.Combine(Directory.GetCurrentDirectory(), "assets"));
        var lines = ArtGen.Sound.SoundCatalogue.WriteAll(root);
        Console.WriteLine($"ArtGen wrote {lines.Count} sounds under {root}:");
        foreach (var line in lines) Console.WriteLine("  " + line);
        return 0;
    }
    case "sheet":
    {
        var assets = Option("--assets", Path.Combine(Directory.GetCurrentDirectory(), "assets"));
        var output = Option("--out", "/tmp/artgen_sheet.png");
        var crop = Option("--crop", "");
        var folder = Option("--folder", "");
        if (folder.Length > 0)
        {
            // --folder NAME [--scale S]: every picture of one asset folder.
            var scale = float.Parse(Option("--scale", "1"), System.Globalization.CultureInfo.InvariantCulture);
            ContactSheet.WriteFolder(assets, folder, output, scale, Option("--under", ""));
        }
        else if (crop.Length > 0)
        {
            // --crop MODE,X,Y,W,H,SCALE: a zoomed window of one mode's demo board.
            var v = crop.Split(',').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            ContactSheet.WriteCrop(assets, output, (int)v[0], v[1], v[2], v[3], v[4], v[5]);
        }
        else
        {
            ContactSheet.Write(assets, output);
        }
        Console.WriteLine($"ArtGen contact sheet written to {output}");
        return 0;
    }
    default:
        Console.Error.WriteLine("usage: ArtGen assets [--out DIR] | ArtGen sounds [--out DIR] | ArtGen sheet [--assets DIR] [--out FILE]");
        return command == "help" ? 0 : 2;
}

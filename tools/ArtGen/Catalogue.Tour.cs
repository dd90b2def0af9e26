namespace ArtGen;

/// <summary>
/// The championship screens: the backdrop, the four city cards and their lock, the bracket board
/// with its slots and badges, the fight panel, the player icons and the end-of-tour banners.
/// </summary>
public static partial class Catalogue
{
    private static void WriteTour(AssetWriter w)
    {
        w.Write(AssetPaths.Tour.Background, 800, 480, TourBackground.Draw, opaque: true, stored: FullScreen);

        var cities = TourCities.All;
        for (var i = 0; i < cities.Length; i++)
        {
            var city = cities[i];
            w.Write($"{AssetPaths.Tour.CardPrefix}{i + 1}", 360, 240, c => TourCardDrawer.Draw(c, city));
        }
        w.Write(AssetPaths.Tour.Lock, 360, 240, TourCardDrawer.DrawLock);
        w.Write(AssetPaths.Tour.ArrowLeft, 64, 64, c => ShellKit.RoundIcon(c, 64, ButtonColours.Blue, TourIcons.ChevronLeft));
        w.Write(AssetPaths.Tour.ArrowRight, 64, 64, c => ShellKit.RoundIcon(c, 64, ButtonColours.Blue, TourIcons.ChevronRight));

        w.Write(AssetPaths.Tour.Bracket, 760, 360, TourDrawer.DrawBracket, stored: PlainCard);
        w.Write(AssetPaths.Tour.Slot, 150, 44, TourDrawer.DrawSlot);
        w.Write(AssetPaths.Tour.Marker, 36, 36, TourDrawer.DrawMarker);
        w.Write(AssetPaths.Tour.Go, 130, 60, c => ShellKit.CaptionPlate(c, 130, 60, ButtonColours.Green, "GO"));
        w.Write(AssetPaths.Tour.FightCard, 600, 340, TourDrawer.DrawFightCard, stored: PlainCard);

        // The same ten faces as the score screens, at the bracket's smaller size.
        for (var i = 0; i < AvatarDrawer.All.Length; i++)
        {
            var avatar = AvatarDrawer.All[i];
            w.Write($"{AssetPaths.Tour.FacePrefix}{i + 1}", 48, 48, c =>
            {
                c.Scale(48f / 64f);
                avatar(c);
            });
        }
        w.Write(AssetPaths.Tour.UnknownPlayer, 48, 48, TourDrawer.DrawUnknownPlayer);

        w.Write(AssetPaths.Tour.ChampionBanner, 420, 90, TourDrawer.DrawChampionBanner);
        w.Write(AssetPaths.Tour.WinBanner, 420, 90, TourDrawer.DrawWinBanner);
        w.Write(AssetPaths.Tour.Continue, 72, 72, c => ShellKit.RoundIcon(c, 72, ButtonColours.Green, TourIcons.DoubleChevron));
    }
}

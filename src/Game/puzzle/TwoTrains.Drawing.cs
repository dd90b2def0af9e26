using System.Numerics;
using Quillot.Platform;
using Quillot.Platform.Gui;

namespace Quillot.Game;

/// <summary>
/// The GUI pass: background, board (under tiles, the blinking hint of the under tiles, top tiles),
/// cars, start tiles and houses, then taps, the pause button, the back key and level 1's tutorial.
/// While paused the board and the cars stay drawn, still, under the pause panel's shade, so the
/// player keeps sight of the board they are thinking about; the board takes no taps then, and the
/// pause button and the tutorial are not drawn.
/// </summary>
public partial class TwoTrains
{
    // Scene data: the pause button and its skin, the tutorial pictures of level 1.
    public Texture? PauseTexture;
    public GuiSkin? pauseSkin;
    public Texture? hAND, handtext, TutText;

    public int handcounter;

    /// <summary>A launch found no path; the board takes no taps and the back key no longer pauses.</summary>
    public bool levelfailed;

    // Headings of the cars in degrees (0 down, 90 left, 180 up, 270 right).
    public float angle2, angle3, angle4;
    public float angle2_2, angle3_2, angle4_2;

    /// <summary>The coaches have joined the run and are drawn.</summary>
    public bool trainbluegui, trainredgui, trainbluegui_2, trainredgui_2;

    protected override void OnGUI()
    {
        int sw = Screen.Width, sh = Screen.Height;
        fetchlevelgui();
        if (!isPausePage)
        {
            if (!levelfailed)
            {
                onclick();
                nodenotpasseclick();
            }
            var p = new Rect(0.94f * sw, 0.9f * sh, sw * 50 / DesignScreen.Width, sh * 50 / DesignScreen.Height);
            Gui.DrawTexture(p, PauseTexture);
            Gui.Skin = pauseSkin;
            var style = pauseSkin is { CustomStyles.Length: > 7 } skin ? skin.CustomStyles[7] : GuiStyle.None();
            if (Gui.Button(p, "", style))
            {
                SoundHandler.is_sound2 = true;
                Pause();
            }
            Gui.Skin = null;
            if (Level == 1)
                DrawTutorial(sw, sh);
        }
        if (Input.BackUp && !levelfailed && !isPausePage)
            Pause();
    }

    private void DrawTutorial(int sw, int sh)
    {
        handcounter++;
        if (handcounter <= 69 && hAND is not null)
        {
            float w = sw * hAND.Width / DesignScreen.Width, h = sh * hAND.Height / DesignScreen.Height;
            var saved = Gui.Matrix;
            Gui.ScaleAroundPivot(new Vector2(0.5f, 0.5f), new Vector2(0.5f * sw + w / 2, 0.6f * sh + h / 2));
            Gui.DrawTexture(new Rect(0.5f * sw, 0.5f * sh, w, h), hAND);
            Gui.Matrix = saved;
        }
        else if (handcounter >= 101)
            handcounter = 0;
        if (handtext is not null)
            Gui.DrawTexture(new Rect(0.5f * sw, 0.5f * sh, sw * handtext.Width / DesignScreen.Width, sh * handtext.Height / DesignScreen.Height), handtext);
        if (TutText is not null)
            Gui.DrawTexture(new Rect(0.05f * sw, 0.1f * sh, sw * TutText.Width / DesignScreen.Width, sh * TutText.Height / DesignScreen.Height), TutText);
    }

    public void fetchlevelgui()
    {
        var rm = resourcesManager;
        Gui.DrawTexture(new Rect(0, 0, Screen.Width, Screen.Height), rm.bg);
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
            {
                var pivot = CellPivot(i, j);
                int under = trackScene1_down[i, j], top = trackScene1[i, j];
                if (under != rm.blanky)
                    DrawTurned(TilePicture(under), rect[i, j], angle_down[i, j], pivot);
                if (!isTutTrackBlink && under != rm.blanky && !IsStandingPiece(top) && top != rm.blanky)
                    DrawTurned(HintPicture(under), rect[i, j], angle_down[i, j], pivot);
                if (top != rm.blanky)
                    DrawTurned(TilePicture(top), rect[i, j], angle[i, j], pivot);
            }

        // A car is drawn once it is on the track: an engine from its launch, a coach from its join.
        if (isGoPressed)
        {
            DrawCar(rm.textRegTrain, train1, angle2);
            if (trainredgui && trainredstarter)
                DrawCar(rm.textRegRedCoach, train3, angle4);
            if (trainbluegui && trainbluestarter)
                DrawCar(rm.textRegBlueCoach, train2, angle3);
        }
        if (isGoPressed_2)
        {
            DrawCar(rm.textRegTrain2, train1_2, angle2_2);
            if (trainredgui_2 && trainredstarter_2)
                DrawCar(rm.textRegRedCoach2, train3_2, angle4_2);
            if (trainbluegui_2 && trainbluestarter_2)
                DrawCar(rm.textRegBlueCoach2, train2_2, angle3_2);
        }

        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
                if (StandingPicture(trackScene1[i, j]) is { } picture)
                    DrawTurned(picture, rect[i, j], angle[i, j], CellPivot(i, j));
    }

    private Vector2 CellPivot(int i, int j) => new(rect[i, j].X + width / 2, rect[i, j].Y + height / 2);

    private static void DrawTurned(Texture? picture, Rect into, float degrees, Vector2 pivot)
    {
        if (picture is null)
            return;
        var saved = Gui.Matrix;
        Gui.RotateAroundPivot(degrees, pivot);
        Gui.DrawTexture(into, picture);
        Gui.Matrix = saved;
    }

    private static void DrawCar(Texture? picture, Rect car, float heading) =>
        DrawTurned(picture, car, heading, new Vector2(car.X + car.Width / 2, car.Y + car.Height / 2));

    /// <summary>Start tiles and houses: drawn last, over the cars, never as tiles.</summary>
    private bool IsStandingPiece(int code) => code == resourcesManager.goy || code == resourcesManager.goy2 || code == resourcesManager.BlueHouse || code == resourcesManager.RedHouse
        || code == resourcesManager.YellowHouse;

    private Texture? StandingPicture(int code)
    {
        var rm = resourcesManager;
        if (code == rm.goy || code == rm.goy2)
            return rm.go;
        if (code == rm.BlueHouse)
            return rm.Blue;
        if (code == rm.RedHouse)
            return rm.Red;
        if (code == rm.YellowHouse)
            return rm.Yellow;
        return null;
    }

    private Texture? TilePicture(int code)
    {
        var rm = resourcesManager;
        if (code == rm.turny) return rm.turn;
        if (code == rm.turnRedy) return rm.turn_red;
        if (code == rm.straighty) return rm.straight;
        if (code == rm.straightRedy) return rm.straight_red;
        if (code == rm.crossy) return rm.cross;
        if (code == rm.crossRedy) return rm.cross_red;
        if (code == rm.doubleTurny) return rm.double_turn;
        if (code == rm.doubleTurnRedy) return rm.double_turn_red;
        return null;
    }

    private Texture? HintPicture(int code)
    {
        var rm = resourcesManager;
        if (code == rm.turny) return rm.TurnTrack;
        if (code == rm.straighty) return rm.StraightTrack;
        if (code == rm.doubleTurny) return rm.DoubleTrack;
        if (code == rm.crossy) return rm.CrossTrack;
        return null;
    }
}

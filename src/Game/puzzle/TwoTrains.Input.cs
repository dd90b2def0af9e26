namespace Quillot.Game;

/// <summary>
/// The player's one move: a tap on a cell with a track tile on top and another underneath swaps
/// them, rotations included, unless a train's path has reserved the cell. Runs in the GUI pass
/// right after the board is drawn.
/// </summary>
public partial class TwoTrains
{
    /// <summary>The pointer is held since a tap was accepted; the next tap needs a release first.</summary>
    public bool getmousedown;

    public int rotatei, rotatej;

    /// <summary>A tap was accepted in this GUI pass and waits to be acted on.</summary>
    public bool clicked;

    /// <summary>Train 1 is due to launch.</summary>
    public bool goclicked;

    public void onclick()
    {
        var pointer = Input.PointerPosition;
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
            {
                if (rect[i, j].Contains(pointer) && Input.PointerDown && !getmousedown
                    && nodepassed[i, j] != 1 && nodepassed2[i, j] != 1)
                {
                    getmousedown = true;
                    clicked = true;
                    rotatei = i;
                    rotatej = j;
                    if (nodepassed[i, j] == 0 && trackScene1[i, j] == resourcesManager.goy)
                        goclicked = true;
                }
                if (Input.PointerUp && getmousedown)
                    getmousedown = false;
            }
    }

    public void nodenotpasseclick()
    {
        var rm = resourcesManager;
        if (clicked && trackScene1[rotatei, rotatej] != rm.blanky && trackScene1_down[rotatei, rotatej] != rm.blanky)
            OnDoubleClick(rotatei, rotatej);
        clicked = false;
    }

    public void OnDoubleClick(int i, int j)
    {
        if (!IsTrackCode(trackScene1[i, j]) || !IsTrackCode(trackScene1_down[i, j]))
            return;
        SoundHandler.is_vibrate2 = true;
        (trackScene1[i, j], trackScene1_down[i, j]) = (trackScene1_down[i, j], trackScene1[i, j]);
        (angle[i, j], angle_down[i, j]) = (angle_down[i, j], angle[i, j]);
    }

    internal static bool IsTrackCode(int code) => code >= turny && code <= doubleTurnRedy;
}

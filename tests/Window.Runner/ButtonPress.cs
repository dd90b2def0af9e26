using System.Numerics;
using Quillot.Platform.Engine;
using Quillot.Platform.Raylib;
using Quillot.Platform.Ui;

namespace Quillot.Window.Runner;

/// <summary>
/// Presses the middle of a UI button at a chosen frame with the real mouse and lets go two frames
/// later, wherever the window shows the button, whatever it draws there. Writes "scene=NAME" to
/// the output each time the game enters a scene, so a test sees where the click led.
/// </summary>
public sealed class ButtonPress : Component
{
    private const int HoldFrames = 2;

    private int frames, pressAt;
    private string button = "";
    private string? scene;
    private nint display;

    public static void Add(Engine engine, int frame, string button)
    {
        var press = engine.CreateSurvivor("ButtonPress").AddComponent<ButtonPress>();
        (press.pressAt, press.button) = (frame, button);
    }

    protected override void Update()
    {
        frames++;
        if (SceneManager.ActiveSceneName != scene)
            Console.WriteLine($"scene={scene = SceneManager.ActiveSceneName}");
        if (frames == pressAt)
        {
            var area = (GameObject.Find(button)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"no button '{button}'"))
                .ScreenArea(Screen.Width, Screen.Height);
            display = RealMouse.Press(new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2));
        }
        else if (frames == pressAt + HoldFrames && display != 0)
        {
            RealMouse.Button(display, false);
            X11.XCloseDisplay(display);
            display = 0;
        }
    }
}

using Quillot.Platform;
using Quillot.Platform.Activity;
using Quillot.Platform.Gui;

namespace Quillot.Game;

// The exit and cross-promotion prompt, drawn over whatever scene runs while is_show_prompt is set:
// a backdrop, a veil, the title, and Exit, Rate, Back and a games button whose picture alternates.
// It draws after the retained UI, so it covers the menu it was opened from.
public partial class norvane_engine
{
    /// <summary>The prompt is drawn; set and cleared by the menu's back key, cleared by the prompt's Back.</summary>
    public static bool is_show_prompt;

    /// <summary>Set by the prompt's Back; the menu's next per-frame step restores its main page.</summary>
    public static bool is_active_menu;

    public Texture? game_bg, txt_bg, txt_exit_text, txt_exit, _txt_rateus, txt_back, more_games, download_games;

    /// <summary>The picture the games button shows now.</summary>
    public Texture? games;

    /// <summary>Growth of the four button pictures, in percent.</summary>
    public float _size = 15;

    /// <summary>Frame counter of the games picture swap; it carries on where a closed prompt left it.</summary>
    public int temp;

    public override bool GuiOverUi => true;

    protected override void Update()
    {
        if (!is_show_prompt)
            return;
        games = temp > 29 ? more_games : download_games;
        if (temp >= 51)
            temp = 0;
        temp++;
    }

    protected override void OnGUI()
    {
        if (!is_show_prompt)
            return;
        int w = Screen.Width, h = Screen.Height;
        Gui.Skin = ads_skin;
        Gui.DrawTexture(new Rect(0, 0, w, h), game_bg);
        var tint = Gui.Color;
        Gui.Color = tint with { A = 50.0f };
        Gui.DrawTexture(new Rect(0, 0, w, h), txt_bg);
        Gui.Color = Gui.Color with { A = 255.0f };
        if (txt_exit_text is { } title)
            Gui.DrawTexture(new Rect(180f * w / DesignScreen.Width, 20f * h / DesignScreen.Height, title.Width * w / DesignScreen.Width, title.Height * h / DesignScreen.Height), title);

        if (PromptButton(txt_exit, 5, 255))
            ActivityBridge.Call("exit_Activity");
        if (PromptButton(_txt_rateus, 300, 260))
            WebLinks.OpenStorePage();
        if (PromptButton(txt_back, 640, 260))
        {
            is_show_prompt = false;
            is_active_menu = true;
        }
        if (PromptButton(games, 290, 360))
            WebLinks.OpenDeveloperPage();
        Gui.Skin = null;
    }

    /// <summary>The button's rectangle: grown by <see cref="_size"/> percent, both sides scaled by the screen width.</summary>
    public Rect PromptButtonRect(Texture picture, float left, float top)
    {
        int w = Screen.Width, h = Screen.Height;
        float grow = _size / 100;
        return new Rect(left * w / DesignScreen.Width, top * h / DesignScreen.Height, (picture.Width * grow + picture.Width) * w / DesignScreen.Width, (picture.Height * grow + picture.Height) * w / DesignScreen.Width);
    }

    private bool PromptButton(Texture? picture, float left, float top)
    {
        // A missing picture has no size to press.
        if (picture is null)
            return false;
        var rect = PromptButtonRect(picture, left, top);
        Gui.DrawTexture(rect, picture);
        return Gui.Button(rect, "");
    }
}

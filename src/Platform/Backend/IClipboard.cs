namespace Quillot.Platform.Backend;

/// <summary>A backend that can put text on the system clipboard (the headless one records it instead).</summary>
public interface IClipboard
{
    void SetClipboardText(string text);
}

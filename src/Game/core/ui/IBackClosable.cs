namespace Game.Core;

/// <summary>
/// A pop-up the Back key (Esc on the desktop) closes the way its own close or cancel button does. Back goes to the
/// topmost open one before anything else.
/// </summary>
public interface IBackClosable
{
    /// <summary>Answers Back: true when the key is used up (closed, or kept open as a box that needs a choice).</summary>
    bool CloseOnBack();
}

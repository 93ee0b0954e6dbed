namespace Korvo;

/// <summary>A short message over the panels. A subclass shows it, and runs <see cref="onEnded"/> when it is over.</summary>
public class ToastMessage : Component
{
    public Label lblMessage = null!;

    /// <summary>How far the older toasts move down for this one.</summary>
    public float height { get; init; } = 100;

    public bool isEnded { get; protected set; }

    protected Action? onEnded { get; private set; }

    public virtual void SetMessage(string message) => lblMessage.Text = message;

    public virtual void Show(Action onEnded) => (this.onEnded, isEnded) = (onEnded, false);

    public virtual void Stop() => onEnded = null;
}

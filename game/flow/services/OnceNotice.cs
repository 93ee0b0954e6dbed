/// <summary>A notice told once in a run, as soon as there is a screen to show it on and its moment has come.</summary>
/// <remarks>A notice that a change of scene takes away before its time is up is shown again in the next scene.</remarks>
public abstract class OnceNotice<T> : SingletonMB<T> where T : OnceNotice<T>
{
    NoticeToast? shown;
    bool told;

    /// <summary>Whether the player is to be told now.</summary>
    protected abstract bool IsDue { get; }

    /// <summary>The template of the toast.</summary>
    protected abstract string Template { get; }

    /// <summary>The text, in the player's language.</summary>
    protected abstract string Message();

    protected override void OnFrame()
    {
        if (shown is not null)
            (told, shown) = (told || shown.isEnded, shown.IsAlive && !shown.isEnded ? shown : null);
        if (told || shown is not null || !IsDue || UINavigationController.instance is not { IsAlive: true } navigator)
            return;

        navigator.ShowToastMessage(Message(), Template);
        shown = Scenes.FindAll<NoticeToast>().LastOrDefault();
    }
}

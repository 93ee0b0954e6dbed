/// <summary>Holds the screen while the player signs in to the game service.</summary>
public sealed class PanelSignIn : PanelBase
{
    public const string Type = "signIn";

    public override bool CanGoBack() => false;
}

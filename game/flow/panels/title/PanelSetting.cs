/// <summary>The settings, and the ways to the tutorial, the store and the game service.</summary>
public sealed class PanelSetting : PanelSwitchesBase
{
    const float DoubleClickSeconds = 0.5f;

    public CustomToggle toggleSwapGameButton = null!;
    public Button btnClose = null!;
    public Button btnReview = null!;
    public Button btnLanguage = null!;
    public Button btnTutorial = null!;
    public Button btnLogin = null!;
    public Button btnLogout = null!;

    List<string> languages = [];

    /// <summary>-1 while the stored language is not on offer.</summary>
    int currentLanguageIndex;

    /// <summary>
    /// Shared by the review, login and logout buttons, so a click on one also holds off the others.
    /// Negative infinity lets the first click through at any time.
    /// </summary>
    float lastRequestTime = float.NegativeInfinity;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!DeviceUtil.HasMarket())
            Withdraw(btnReview.Transform);
        // The whole group around the login button goes, and SetSocialButton then leaves both
        // buttons alone.
        if (!SocialControl.instance.hasAccounts)
            Withdraw(btnLogin.Transform.Parent!);
        languages = LanguageSettings.instance.GetLanguageCodes();
        currentLanguageIndex = languages.IndexOf(LanguageSettings.instance.GetLanguageCode());
    }

    protected override void OnStart()
    {
        toggleSwapGameButton.onClick = OnClick_SwapGameButton;
        btnClose.onClick.Set(OnClick_Close);
        btnReview.onClick.Set(Once(OnClick_Review));
        btnLanguage.onClick.Add(OnClick_Language);
        btnTutorial.onClick.Add(OnClick_Tutorial);
        InitSocialButton();
    }

    protected override void SetUI()
    {
        base.SetUI();
        toggleSwapGameButton.On = GameData.instance.IsSwapControl();
        SetSocialButton();
    }

    void InitSocialButton()
    {
        SetSocialButton();
        btnLogin.onClick.Set(Once(OnClick_Login));
        btnLogout.onClick.Set(Once(OnClick_Logout));
    }

    void SetSocialButton()
    {
        // The game service may answer after the panel has closed.
        if (!IsAlive || !SocialControl.instance.hasAccounts)
            return;

        // One of the two buttons shows at a time. The state is read afresh rather than taken from
        // the callback's argument, so a sign-in that did not succeed leaves the login button in
        // place.
        btnLogout.SceneObject.Active = SocialControl.instance.canUse;
        btnLogin.SceneObject.Active = !SocialControl.instance.canUse;
    }

    /// <summary>Drops the second half of a double click, which would open the store twice or undo a sign-in.</summary>
    Action Once(Action request) => () =>
    {
        // After a click at 10.0 seconds one at 10.3 is dropped, and one at 10.6 passes, because a
        // dropped click does not renew the time.
        if (Time.RealNow - lastRequestTime < DoubleClickSeconds)
            return;

        lastRequestTime = Time.RealNow;
        request();
    };

    /// <summary>
    /// Flips the stored setting without looking at the toggle's state; the two agree because SetUI
    /// first sets the toggle from the store.
    /// </summary>
    static void OnClick_SwapGameButton(bool on) => GameData.instance.ToggleSwapControl();

    static void OnClick_Review() => RateControl.instance.ShowPrompt();

    void OnClick_Language()
    {
        // Steps to the next language and wraps round: with three on offer, index 2 leads to 0. An
        // index of -1 also leads to 0, so an unknown language gives way to the first. The list
        // must not be empty.
        currentLanguageIndex = (currentLanguageIndex + 1) % languages.Count;
        LanguageSettings.instance.SetLanguageCode(languages[currentLanguageIndex]);
    }

    void OnClick_Tutorial() => navigationController.ChangeScene(SceneType.TUTORIAL);

    void OnClick_Login() => SocialControl.instance.Login(_ => SetSocialButton());

    void OnClick_Logout() => SocialControl.instance.Logout(_ => SetSocialButton());

    void OnClick_Close() => Close();
}

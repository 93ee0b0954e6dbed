namespace Korvo;

/// <summary>Signs the player in to the platform's game service and reports scores and achievements to it.</summary>
public sealed partial class SocialControl : SingletonMB<SocialControl>
{
    public const string SOCIAL_ACCESSED = "_SOCIAL_ACCESSED";
    public const string SOCIAL_LOGGED_IN = "_SOCIAL_LOGGED_IN";
    public const string SOCIAL_FIRST_LOGIN = "_SOCIAL_FIRST_LOGIN";

    const float LOGIN_TIMEOUT_SECONDS = 13;

    string? sceneName;
    Action? onStartLogin;
    Action<bool>? onFinishLogin;
    Action<bool>? onLoginCallback;
    Task? checkTimeout;

    public bool isInitialized { get; private set; }
    public bool isLoggedIn { get; private set; }
    public bool isFirstAccess => EncryptedPrefs.GetInt(SOCIAL_ACCESSED) != 1;
    public bool isLogInSuccessed => EncryptedPrefs.GetInt(SOCIAL_LOGGED_IN) == 1;
    public bool isFirstLogin => EncryptedPrefs.GetInt(SOCIAL_FIRST_LOGIN) == 1;
    public bool canUse => isInitialized && isLoggedIn;

    /// <summary>Whether signing in and out means anything here; without accounts the player is never asked.</summary>
    public bool hasAccounts => isInitialized && Service.HasAccounts;

    /// <summary>The platform type that the sign-in's analytics event carries.</summary>
    public string type => canUse ? "7" : "99";

    public string userId => canUse ? Service.LocalPlayer.Id : DeviceUtil.GetAdvertisingIdentifier();

    public string userName => canUse && Service.LocalPlayer.Name is { Length: > 0 } name ? name : ConvertUtil.CreateNick(userId);

    /// <summary>Only for use once the service is known to be initialised.</summary>
    static IGameServiceSdk Service => Sdks.GameService!;

    protected override void OnWake()
    {
        Sdks.GameService?.Activate(debugLog: true);
        isInitialized = Sdks.GameService != null;
        isLoggedIn = isInitialized && Service.IsAuthenticated;
    }

    /// <summary>Registers handlers for the next sign-in, which fire only while the current scene lasts.</summary>
    public void RegistLoginHandle(Action? onStartLogin, Action<bool>? onFinishLogin) =>
        (this.onStartLogin, this.onFinishLogin, sceneName) = (onStartLogin, onFinishLogin, Scenes.Current);

    public void ClearLoginHandle() => (onStartLogin, onFinishLogin, sceneName) = (null, null, null);

    /// <summary>Signs in on the first launch, and afterwards only while the last sign-in had succeeded.</summary>
    public void Check(Action<bool>? callback, bool forceRetry = false)
    {
        if (isFirstAccess)
        {
            EncryptedPrefs.SetInt(SOCIAL_ACCESSED, 1);
        }
        else if (!isLogInSuccessed && !forceRetry)
        {
            ClearLoginHandle();
            callback?.Invoke(isLoggedIn);
            return;
        }
        Login(callback);
    }

    public void Login(Action<bool>? callback = null)
    {
        if (isLoggedIn || !isInitialized)
        {
            ClearLoginHandle();
            callback?.Invoke(isLoggedIn);
            return;
        }

        checkTimeout?.Stop();
        checkTimeout = TaskUtil.DelayCall(LOGIN_TIMEOUT_SECONDS, OnLoginTimeout, this);
        if (sceneName == Scenes.Current)
            onStartLogin?.Invoke();
        DeviceUtil.RequestAdvertisingIdentifier(_ => _Login(callback));
    }

    /// <summary>Signs out, and answers whether the player is still signed in.</summary>
    public void Logout(Action<bool>? callback = null)
    {
        EncryptedPrefs.SetInt(SOCIAL_LOGGED_IN, 0);
        if (isInitialized && Service.IsAuthenticated)
        {
            Service.SignOut();
            isLoggedIn = false;
        }
        callback?.Invoke(isLoggedIn);
    }

    public void ShowLeaderboard(Action<bool>? callback = null) => ShowSignedIn(() => Service.ShowLeaderboard(), callback);

    public void ShowAchievements(Action<bool>? callback = null) => ShowSignedIn(() => Service.ShowAchievements(), callback);

    void ShowSignedIn(Action show, Action<bool>? callback)
    {
        if (canUse)
            Show(true);
        else
            Login(Show);

        void Show(bool isSignedIn)
        {
            if (isSignedIn)
                show();
            callback?.Invoke(isSignedIn);
        }
    }

    /// <summary>Only the screen's handlers are given up; the caller goes on waiting for the service's answer.</summary>
    void OnLoginTimeout()
    {
        Log.Info($"[KORVO::SocialControl] ++ {nameof(Login)}:: <TIMEOUT> isLoggedIn={isLoggedIn}");
        ClearLoginHandle();
    }

    void _Login(Action<bool>? callback)
    {
        onLoginCallback = callback;
        Service.Authenticate(_OnAuthenticate);
    }

    void _OnAuthenticate(bool success)
    {
        checkTimeout?.Stop();
        checkTimeout = null;
        isLoggedIn = Service.IsAuthenticated;
        EncryptedPrefs.SetInt(SOCIAL_LOGGED_IN, isLoggedIn ? 1 : 0);
        if (EncryptedPrefs.GetInt(SOCIAL_FIRST_LOGIN) is <= 1 and var answers)
            EncryptedPrefs.SetInt(SOCIAL_FIRST_LOGIN, answers + 1);

        if (sceneName == Scenes.Current)
            onFinishLogin?.Invoke(success && isLoggedIn);
        ClearLoginHandle();

        var callback = onLoginCallback;
        onLoginCallback = null;
        callback?.Invoke(success && isLoggedIn);
    }

    bool CanUseWith(string? id) => canUse && !string.IsNullOrEmpty(id);

    /// <summary>Keeps a fault inside the game service from reaching the game.</summary>
    static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            Log.Exception(error);
        }
    }
}

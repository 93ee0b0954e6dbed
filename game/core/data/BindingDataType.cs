/// <summary>The keys under which widgets can bind to <see cref="GameData"/>.</summary>
public static class BindingDataType
{
    /// <summary>
    /// Through nameof the key is the constant's own name, so renaming a constant also changes the
    /// key that widgets bind to.
    /// </summary>
    public const string REVIEW = nameof(REVIEW);
    public const string FIRST_REWARD_COSTUME = nameof(FIRST_REWARD_COSTUME);
    public const string SETTING_USE_SFX = nameof(SETTING_USE_SFX);
    public const string SETTING_USE_BGM = nameof(SETTING_USE_BGM);
    public const string SETTING_USE_VIBRATE = nameof(SETTING_USE_VIBRATE);
    public const string SETTING_USE_SWAP_CONTROL = nameof(SETTING_USE_SWAP_CONTROL);

    // Reserved: no value is published under these.
    public const string CLEARED_CHAPTER = nameof(CLEARED_CHAPTER);
    /// <summary>
    /// GameData stores the cleared stage under the same text, but as a literal of its own, so
    /// renaming this constant leaves saved progress alone.
    /// </summary>
    public const string CLEARED_STAGE = nameof(CLEARED_STAGE);
    public const string CUR_CHAPTER = nameof(CUR_CHAPTER);
    public const string CUR_STAGE = nameof(CUR_STAGE);
    public const string GLIMMET = nameof(GLIMMET);
    public const string COIN = nameof(COIN);
    public const string CUR_CHARACTER = nameof(CUR_CHARACTER);
    public const string USER_DATA = nameof(USER_DATA);
}

/*
 * Names panels by string constants, which PanelTemplates compares with each template's name to
 * find what to load. The comparison is exact and case-sensitive, and a key without a matching
 * template gives null.
 */
namespace Korvo;

/// <summary>The keys under which panels are pushed.</summary>
public static class PanelType
{
    public const string UNKNOWN = PanelTemplates.UNKNOWN;
    public const string STATIC = PanelTemplates.STATIC;
    /// <summary>
    /// The casing follows no single pattern, as in "countDown", "stage_select" and
    /// "JumpAndRollDesc", so a value changed here must be changed in the catalogue's template name
    /// too.
    /// </summary>
    public const string TITLE = "title";
    public const string SETTING = "setting";
    public const string INVEN = "inven";
    public const string EXIT = "exit";
    public const string COUNTDOWN = "countDown";
    public const string GAME = "game";
    public const string PAUSE = "pause";
    public const string RESULT = "result";
    public const string STAGE_SELECT = "stage_select";
    public const string RESULTFAIL = "resultFail";
    public const string NEWCHAPTER = "newChapter";
    public const string NEWCOSTUME = "newCostume";
    public const string NEWCOSTUMEPURCHASED = "newCostumePurchased";
    public const string INTERSTITIAL = "interstitial";
    public const string REWARD_VIDEO = "reward_video";
    public const string TUTORIALSKIP = "tutorialSkip";
    public const string JUMPANDROLLDESC = "JumpAndRollDesc";
    public const string COMING_SOON = "coming_soon";
    public const string REVIEW = "review";
}

using System.Globalization;
using System.Text.Json.Nodes;

namespace Korvo;

/// <summary>What a player is rewarded for doing with a promoted app.</summary>
public enum PromotionReward
{
    None,
    Click,
    Install,
}

/// <summary>One promoted app.</summary>
public sealed class PromotionInfo()
{
    public string appBundleId = "";
    public string appId = "";
    public string appScheme = "";
    public int weight = 1;
    public string appName = "";
    public string appDesc = "";
    public string appLink = "";
    public string imgThumb = "";
    public string imgBanner = "";
    public string imgPopup = "";
    public string vidClip = "";
    public PromotionReward reward;
    public string extra = "";

    /// <exception cref="FormatException">A value is null, or the weight or the reward is not a whole number.</exception>
    public PromotionInfo(JsonObject json) : this()
    {
        appBundleId = Text("a");
        appId = Text("i");
        appScheme = Text("s");
        weight = Math.Max(1, Number("w"));
        appName = Text("n");
        appDesc = Text("d");
        appLink = Text("l");
        imgThumb = Text("t");
        imgBanner = Text("b");
        imgPopup = Text("p");
        vidClip = Text("c");
        reward = (PromotionReward)Number("r");
        extra = Text("e");

        string Text(string key, string absent = "") =>
            !json.ContainsKey(key) ? absent : json[key]?.ToString() ?? throw new FormatException($"\"{key}\" is null.");

        int Number(string key) =>
            int.TryParse(Text(key, absent: "0"), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new FormatException($"\"{key}\" is not a whole number.");
    }
}

using System.Text.Json;

public sealed partial class GameData
{
    const int FirstCostume = 1;

    SafeInt clearedStage = null!, curStage = null!, curCharacter = null!, glimmet = null!, coin = null!;
    SafeString strUserData = null!;
    UserData userData = new();

    public int CurStage
    {
        get => curStage.Get();
        set => curStage.Reset(value);
    }

    /// <summary>The highest stage cleared; 0 for none.</summary>
    public int ClearedStage
    {
        get => clearedStage.Get();
        set => clearedStage.Reset(value);
    }

    public int CurCharacter
    {
        get => curCharacter.Get();
        set
        {
            var changed = value != CurCharacter;
            curCharacter.Reset(value);
            if (changed)
                EventBus.Dispatch(GameEventType.OnChangeCurCharacter, value);
        }
    }

    public int Coin
    {
        get => coin.Get();
        set
        {
            coin.Reset(value);
            EventBus.Dispatch(GameEventType.OnChangeCoin, value);
        }
    }

    public int Glimmet
    {
        get => glimmet.Get();
        set
        {
            var grew = value > Glimmet;
            glimmet.Reset(value);
            if (grew)
                EventBus.Dispatch(GameEventType.OnIncreaseGlimmet, value);
        }
    }

    public int GetNextStage(int stage) => IsMaxStage(stage) ? stage : stage + 1;

    public bool IsMaxStage(int stage) => TableStage.instance.IsMaxStage(stage);

    public bool IsClearedStage(int stage) => ClearedStage >= stage;

    public bool IsUnlockedStage(int stage) => IsAllStages || GetNextStage(ClearedStage) >= stage;

    public StageData? GetStageData(int stage) => userData.stageDatas.Find(record => record.stage == stage);

    public int GetGlimmetCount(int stage) => GetStageData(stage)?.glimmetCount ?? 0;

    public int GetTotalScore() => userData.stageDatas.Sum(record => record.highScore);

    public bool HasCharacter(int id) => IsAllPebbo || userData.characters.Contains(id);

    public void AddCharacter(int id)
    {
        if (HasCharacter(id))
            return;

        userData.characters.Add(id);
        SaveUserData();
        EventBus.Dispatch(GameEventType.OnAddCharacter, id);
    }

    /// <summary>Takes the price and gives the costume in one go, so that no save holds the one without the other.</summary>
    /// <returns>False, and nothing changes, when the costume is owned already or costs more than the player has.</returns>
    public bool BuyCharacter(int id, int price)
    {
        if (HasCharacter(id) || price > Coin)
            return false;

        AddCharacter(id);
        Coin -= price;
        return true;
    }

    public void SaveUserData() => strUserData.Reset(JsonSerializer.Serialize(userData));

    /// <summary>The crystals of this run beyond the stage's best run so far.</summary>
    public int GetGainedGlimmetInCurStage() => Math.Max(0, GlobalGameData.instance.Glimmet - GetGlimmetCount(CurStage));

    /// <summary>Turns a cleared run into stored progress; nothing else stores a run's coins and crystals.</summary>
    public void UpdateClearRecord(int stage)
    {
        var run = GlobalGameData.instance;
        run.NewClearedStage = IsClearedStage(stage) ? -1 : stage;
        ClearedStage = Math.Max(ClearedStage, stage);
        Coin += run.Coin;

        var gained = GetGainedGlimmetInCurStage();
        if (GetStageData(stage) is not { } record)
            userData.stageDatas.Add(record = new StageData(stage));
        record.glimmetCount += gained;
        if (record.highScore < GameScore.instance.Score)
        {
            record.highScore = GameScore.instance.Score;
            SocialControl.instance.SetScore(Constants.LEADERBOARD_DISTANCE, GetTotalScore());
        }

        SaveUserData();
        Glimmet += gained;
    }

    void Init_Game()
    {
        ReadTablesOnce();
        clearedStage = Stored("CLEARED_STAGE", 0, stage => stage == 0 || IsStage(stage));
        curStage = Stored("CUR_STAGE", 1, IsStage);
        curCharacter = Stored("CUR_CHARACTER", FirstCostume, IsCostume);
        glimmet = Stored("GLIMMET", 0, count => count >= 0);
        coin = Stored("COIN", 0, count => count >= 0);

        const string UserDataKey = "USER_DATA";
        EncryptedPrefs.GetString(UserDataKey, "", json => json == "" || ReadUserData(json) is { } read && Known(read).Dropped is [],
            KnownOnly);
        strUserData = new SafeString("", UserDataKey, SafeData.SyncMode.Normal);

        // A fresh record owns the first costume from the start: the player gains nothing, and as the data loads before
        // the scene's screens are up, nothing would hear of it.
        if (ReadUserData(strUserData.Get()) is { } stored)
            userData = stored;
        else
        {
            userData = new UserData { characters = [FirstCostume] };
            SaveUserData();
        }

        KeepConsistent();
    }

    /// <summary>Mends what a value lost at start, or dropped as unknown, leaves pointing at what is gone: a stage record
    /// proves its stage cleared, the worn costume must be an owned one, and the current stage one that may be played.</summary>
    void KeepConsistent()
    {
        var mended = new List<string>();
        if (userData.stageDatas.Select(record => record.stage).DefaultIfEmpty(0).Max() is var recorded && recorded > ClearedStage)
        {
            mended.Add($"the cleared stages raised from {ClearedStage} to {recorded}, which has a record");
            clearedStage.Reset(recorded);
        }

        if (!HasCharacter(CurCharacter))
        {
            if (userData.characters is [])
            {
                userData.characters.Add(FirstCostume);
                SaveUserData();
            }

            mended.Add($"costume {userData.characters[0]} worn in place of {CurCharacter}, which is not owned");
            curCharacter.Reset(userData.characters[0]);
        }

        if (!IsUnlockedStage(CurStage))
        {
            mended.Add($"stage {GetNextStage(ClearedStage)} made the current one in place of {CurStage}, which is locked");
            curStage.Reset(GetNextStage(ClearedStage));
        }

        if (mended is not [])
            Log.Warning($"The stored progress is mended to keep its own rules: {string.Join("; ", mended)}.");
    }

    /// <summary>A stored number that the tables do not allow counts as damaged, as an edited one does.</summary>
    static SafeInt Stored(string key, int atFirstStart, Func<int, bool> allowed) =>
        new(EncryptedPrefs.GetInt(key, atFirstStart, allowed), key, SafeData.SyncMode.Normal);

    /// <summary>The tables that stored numbers are held against. One that cannot be read holds no rows, and then judges
    /// nothing: a damaged install must not cost a player their progress.</summary>
    static void ReadTablesOnce()
    {
        if (TableStage.instance.GetAllDatas() is [])
            TableStage.instance.Init();
        if (TableCharacter.instance.GetAllDatas() is [])
            TableCharacter.instance.Init();
    }

    static bool IsStage(int stage) => TableStage.instance.GetAllDatas() is [] || TableStage.instance.GetData(stage) is not null;

    static bool IsCostume(int id) =>
        TableCharacter.instance.GetAllDatas() is var rows && (rows is [] || rows.Exists(row => row.ID == id));

    /// <summary>The record without the costumes and stage records that the tables do not know, or that repeat one before
    /// them, and those left out: a row that an update took away costs the player that row alone.</summary>
    static (UserData Kept, string[] Dropped) Known(UserData read)
    {
        var (costumes, stages, dropped) = (new HashSet<int>(), new HashSet<int>(), new List<string>());
        var kept = new UserData
        {
            characters = [.. (read.characters ?? []).Where(id => IsCostume(id) && costumes.Add(id) || Dropped($"costume {id}"))],
            stageDatas =
            [
                .. (read.stageDatas ?? []).Where(record => record is not null && IsStage(record.stage) && record.glimmetCount >= 0
                    && record.highScore >= 0 && stages.Add(record.stage) || Dropped($"record of stage {record?.stage}")),
            ],
        };
        if (read.characters is null || read.stageDatas is null)
            dropped.Add("lists");
        return (kept, [.. dropped]);

        bool Dropped(string what)
        {
            dropped.Add(what);
            return false;
        }
    }

    /// <summary>The stored record as JSON without what the tables do not know, each such costume or stage record reported;
    /// null when the text is no record.</summary>
    static string? KnownOnly(string json)
    {
        if (ReadUserData(json) is not { } read)
            return null;

        var (kept, dropped) = Known(read);
        Log.Warning($"Dropped from the stored costumes and stage records, since the tables do not know them or they repeat one "
            + $"before them: {string.Join(", ", dropped)}. The rest is kept.");
        return JsonSerializer.Serialize(kept);
    }

    /// <summary>Reads a record of each shape and lets it go, so that the reader knows them when the player's are loaded.
    /// Safe on any thread.</summary>
    public static void WarmUpReader() =>
        _ = JsonSerializer.Deserialize<UserData>("""{"characters": [1], "stageDatas": [{"stage": 1, "glimmetCount": 0, "highScore": 0}]}""");

    static UserData? ReadUserData(string json)
    {
        try
        {
            return json == "" ? null : JsonSerializer.Deserialize<UserData>(json);
        }
        catch (JsonException e)
        {
            Log.Error($"The stored costumes and stage records cannot be read and start afresh: {e.Message} They were: {json}");
            return null;
        }
    }

    /// <summary>The owned costumes and the stage records, stored together as JSON.</summary>
    public sealed class UserData
    {
        public List<int> characters { get; init; } = [];
        public List<StageData> stageDatas { get; init; } = [];
    }

    /// <summary>The best results in one stage.</summary>
    public sealed class StageData(int stage)
    {
        public int stage { get; } = stage;
        public int glimmetCount { get; set; }
        public int highScore { get; set; }
    }
}

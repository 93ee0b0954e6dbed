namespace Korvo;

/// <summary>The keys of a build; changing them makes what earlier builds stored unreadable.</summary>
public sealed class CipherSettings : SingletonSO<CipherSettings>
{
    /// <summary>32 characters, shared with the request server.</summary>
    public string aesKey = "";

    /// <summary>16 characters.</summary>
    public string aesVector = "";

    /// <summary>27 characters that enter the check code of every stored value.</summary>
    public string checkCodePrefix = "";
}

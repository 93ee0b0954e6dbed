using System.Text;
using Korvo.Engine;

namespace Korvo;

/// <summary>The keys of a build; changing them makes what earlier builds stored unreadable.</summary>
public sealed class CipherSettings : SingletonSO<CipherSettings>
{
    /// <summary>The length of <see cref="checkCodePrefix"/>.</summary>
    public const int CheckCodePrefixLength = 27;

    /// <summary>32 characters, shared with the request server.</summary>
    public string aesKey = "";

    /// <summary>16 characters.</summary>
    public string aesVector = "";

    /// <summary>27 characters that enter the check code of every stored value.</summary>
    public string checkCodePrefix = "";

    /// <summary>Reads the build's settings and checks that they can serve: without them no stored value can be checked
    /// or deciphered, so the game must not start on them.</summary>
    /// <exception cref="ResourceException">The settings are missing, unreadable or unfit.</exception>
    public static void Require()
    {
        var settings = Resources.Require<CipherSettings>(nameof(CipherSettings));
        var problem = settings.checkCodePrefix?.Length != CheckCodePrefixLength ? $"holds no check code prefix of {CheckCodePrefixLength} characters."
            : Encoding.UTF8.GetByteCount(settings.aesKey ?? "") is not (16 or 24 or 32) ? "holds no cipher key of 16, 24 or 32 bytes."
            : Encoding.UTF8.GetByteCount(settings.aesVector ?? "") != 16 ? "holds no cipher vector of 16 bytes."
            : null;
        if (problem is not null)
            throw new ResourceException(nameof(CipherSettings), problem);
    }
}

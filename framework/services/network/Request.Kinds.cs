namespace Korvo;

public sealed partial class Request
{
    /// <summary>The method asked for; a request with a form is always posted.</summary>
    public enum HttpMethod
    {
        Get,
        Post,
    }

    /// <summary>What the success callback receives.</summary>
    public enum ResponseType
    {
        AssetBundle,
        Byte,
        Texture,
        Text,
        Json,
    }

    /// <summary>Why a request failed, in the numbers of HTTP where they share a meaning.</summary>
    public enum HttpError
    {
        Unknown = 0,
        Offline = 1,
        Maintenance = 2,
        Unauthorized = 401,
        Forbidden = 403,
        RequestTimeout = 408,
        InternalServerError = 500,
        ServiceUnavailable = 503,
    }
}

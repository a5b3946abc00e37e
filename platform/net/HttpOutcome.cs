namespace NightGym.Platform;

/// <summary>How a finished request ended.</summary>
public enum HttpOutcome
{
    /// <summary>The server answered with a 2xx status.</summary>
    Success,

    /// <summary>No answer: no address, refused, reset, timed out, or not a usable web address.</summary>
    ConnectionError,

    /// <summary>The server answered with any status other than 2xx.</summary>
    ProtocolError,
}

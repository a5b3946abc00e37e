namespace NightGym.Platform;

/// <summary>Posts a form-encoded body with one extra header and tells how it ended.</summary>
public interface IFormPoster
{
    /// <summary>Starts the request and returns at once; the result arrives on the main thread in a later frame.</summary>
    FormPost Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields, string headerName, string headerValue);
}

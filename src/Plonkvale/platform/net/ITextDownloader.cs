namespace Plonkvale.Platform;

/// <summary>Starts downloads of small texts (the game's remote configuration).</summary>
public interface ITextDownloader
{
    /// <summary>Starts a GET of the address; the result arrives later on the returned download.</summary>
    TextDownload Start(string url);
}

namespace Vurn.Client.Resource;

/// <param name="result">The manifest's text on success, else the error message.</param>
internal delegate void LoadResListManifestCompleteCallback(bool isSuccess, string result);

/// <summary>One attempt to get the manifest's text.</summary>
internal interface IResListManifestLoader
{
    /// <summary>Reports once, possibly inside the call.</summary>
    void Load(LoadResListManifestCompleteCallback callback);

    /// <summary>Says that what was loaded is no manifest, so that the next attempt gets it anew.</summary>
    void Discard();
}

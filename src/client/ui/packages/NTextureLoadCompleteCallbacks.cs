/*
 * Collects the callbacks that wait for one image and gives them all the same result. An instance
 * comes from the pool through Create and goes back through Release.
 */
using Vurn.Widgets;

namespace Vurn.Client.UI;

internal delegate void NTextureLoadCompleteCallback(
    bool isSuccess, string descFilePath, string textureName, UITexture? nTexture, string? errorMessage);

/// <summary>The requests that wait for one image of a package, in the order in which they came.</summary>
internal sealed class NTextureLoadCompleteCallbacks : IReference
{
    private readonly List<NTextureLoadCompleteCallback> m_NTextureLoadCompleteCallbacks = [];

    public static NTextureLoadCompleteCallbacks Create() => ReferencePool.Acquire<NTextureLoadCompleteCallbacks>();

    public static void Release(NTextureLoadCompleteCallbacks callbacks) => ReferencePool.Release(callbacks);

    public void AddCallback(NTextureLoadCompleteCallback callback) => m_NTextureLoadCompleteCallbacks.Add(callback);

    public void NotifyCallbacks(
        bool isSuccess, string descFilePath, string sTextureName, UITexture? nTexture, string? errorMessage)
    {
        // A callback must not add to this same instance while the loop runs, since changing a List
        // during its enumeration makes the next step throw.
        foreach (var callback in m_NTextureLoadCompleteCallbacks)
            callback(isSuccess, descFilePath, sTextureName, nTexture, errorMessage);
    }

    public void Clear() => m_NTextureLoadCompleteCallbacks.Clear();
}

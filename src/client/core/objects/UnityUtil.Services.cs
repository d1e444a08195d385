using System.Text;
using Vurn.Client.Sdk;

namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>The digit that heads the version number: "9" on a trunk branch, "0" on a beta and "1" on any other.</summary>
    public static string GetHeadVersion()
    {
        var config = GameEntry.Require<ConfigComponent>();
        return config.IsTrunk() ? "9" : config.IsBeta() ? "0" : "1";
    }

    /// <summary>Stores the value on disk at once. Does nothing without a key.</summary>
    public static void SetPlayerPrefsString(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key))
            PlayerPrefs.SetString(key, value ?? "");
    }

    public static string GetPlayerPrefsString(string? key, string? defaultValue = "")
    {
        defaultValue ??= "";
        return string.IsNullOrEmpty(key) ? defaultValue : PlayerPrefs.GetString(key, defaultValue);
    }

    /// <summary>
    /// The picture in a PNG or JPEG file, in its own size, whatever size is asked for. Other bytes give a blank texture of
    /// the given size, each side brought to at least 1 pixel.
    /// </summary>
    public static Texture2D GetTexture2DLoadImage(int width, int height, byte[] data)
    {
        // Callers that expect the picture's size ask for 0 by 0, which no texture can be; the size only matters when the
        // bytes are no picture, and then the smallest texture there can be stands in for an empty one.
        var texture = new Texture2D(Math.Clamp(width, 1, Texture.MaxSize), Math.Clamp(height, 1, Texture.MaxSize));
        texture.LoadImage(data);
        return texture;
    }

    public static void SetColor(ref Color color, float r, float g, float b, float a) => color = new Color(r, g, b, a);

    /// <summary>The digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string MD5(string source) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(source)));

    public static void OpenURL(string? url)
    {
        if (GameEntry.GetComponent<SDKComponent>()?.GetVurnPubSDK() is { } facade)
            facade.OpenURL(url);
        else
            Application.OpenUrl(url);
    }

    public static string GetApplicationPath() => Application.DataPath;

    public static string GetPersistentDataPath() => Application.PersistentDataPath;
}

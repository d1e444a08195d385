namespace Vurn.Client.Core;

// A member whose component is missing from the start-up scene does nothing, and calls no callback.
public static partial class UnityUtil
{
    public static string? GetRegion() => GameEntry.GetComponent<LocalizeComponent>() is { } localize ? localize.GetRegion() : "";

    public static void SetLocalization(string? region) => GameEntry.GetComponent<LocalizeComponent>()?.SetLocalization(region);

    public static void SetLocalization(string? region, SetLocalizeCompleteCallback? callback) =>
        GameEntry.GetComponent<LocalizeComponent>()?.SetLocalization(region, callback);

    public static void SetQualityRenderScaling(float scaling) =>
        GameEntry.GetComponent<QualitySettingComponent>()?.SetRenderScale(scaling);
}

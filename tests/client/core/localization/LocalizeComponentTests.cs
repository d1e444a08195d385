/*
 * Checks how LocalizeComponent switches the region and keeps the toolkit's Translation in step
 * with it. The packed game is booted before the component is fetched from it, and the constructor
 * then subscribes to the result event. The event and Callback both write to m_Heard through Hear,
 * which adds the region that the component reports at that moment. The order of the entries and
 * the region in brackets thus show when the state changes.
 */
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.Tests;

public sealed class LocalizeComponentTests : IDisposable
{
    private const string French = "Assets/Resources/Localization/fr.xml";

    private readonly PackedGame m_Game = new PackedGame()
        .With(French, "<strings><string name='hello'>Bonjour</string></strings>")
        .With("Assets/Texts/de.xml", "<strings><string name='hello'>Hallo</string></strings>")
        .Boot();

    private readonly LocalizeComponent m_Localize = GameEntry.Require<LocalizeComponent>();
    private readonly List<string> m_Heard = [];

    public LocalizeComponentTests() => m_Localize.SetLocalizeResult +=
        (_, args) => Hear("event", args.IsSuccess, args.Region, args.ErrorMessage);

    /// <summary>
    /// The toolkit's static state, read anew on each access: its branch and its text for "hello",
    /// which is null when no translation is loaded.
    /// </summary>
    private static (string Branch, string? Hello) Toolkit => (Translation.Branch, Translation.Strings.Find("hello"));

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_switch_refuses_others_meanwhile_tells_its_caller_first_and_releases_the_file()
    {
        // The first call is still loading when the other two arrive, so both are refused at once.
        // That makes five entries: one for "de", which has no callback, and two each for "es" and
        // "fr".
        m_Localize.SetLocalization("fr", Callback);
        m_Localize.SetLocalization("de");
        m_Localize.SetLocalization("es", Callback);
        m_Game.StepUntil(() => m_Heard.Count == 5);

        // The brackets are empty for the caller of "fr" and hold fr for the event: the region
        // changes between the two notifications.
        Assert.Equal(
            [
                "event False de Localization Is Loading []",
                "caller False es Localization Is Loading []", "event False es Localization Is Loading []",
                "caller True fr  []", "event True fr  [fr]",
            ],
            m_Heard);
        Assert.Equal(("fr", "Bonjour"), Toolkit);
        // Only the refusal of "de" is logged as an error, since "es" had a callback to tell.
        Assert.Equal(["[Error] [VurnPub] SetLocalization Error: Localization Is Loading"], m_Game.Errors);
        // The file is still listed by the resource component, but nothing holds a reference to it.
        Assert.Equal(0, GameEntry.Require<ResourceComponent>().GetAllAssetRefCnts()[French]);
    }

    [Fact]
    public void The_default_and_the_current_region_need_no_file_and_a_failure_changes_nothing()
    {
        m_Localize.InitLocalization(Callback);
        // Both entries are there without a single Step, so the default region is set within the
        // call. Its region and message are null or empty, hence the three spaces.
        Assert.Equal(["caller True   []", "event True   []"], m_Heard);

        Switch("fr");
        // No xx.xml is packed, so the load fails, and both the component and the toolkit stay with
        // "fr".
        Assert.StartsWith("event False xx ", Switch("xx"));
        Assert.Contains(
            m_Game.Errors, error => error.Contains("Load Translate File Assets/Resources/Localization/xx.xml Error: "));
        Assert.Equal(("fr", ("fr", "Bonjour")), (m_Localize.GetRegion(), Toolkit));

        m_Game.ClearLog();
        Assert.Equal("event True fr  [fr]", Switch("fr"));
        Assert.Empty(m_Game.Messages);

        m_Localize.SetLocalization(null);
        Assert.Equal((null, ("", null)), (m_Localize.GetRegion(), Toolkit));
    }

    [Fact]
    public void A_callback_that_switches_again_and_throws_leaves_the_region_that_the_toolkit_has()
    {
        m_Localize.SetLocalization("fr", (_, _, _) =>
        {
            // This inner switch is not refused, so the outer one no longer counts as loading when
            // it calls back. The default region takes effect at once, and the outer switch must
            // not put "fr" back over it afterwards.
            m_Localize.SetLocalization("");
            throw new VurnException("careless");
        });
        // Two events arrive, one for each switch, although the callback has thrown.
        m_Game.StepUntil(() => m_Heard.Count == 2);

        Assert.Equal(("", ("", null)), (m_Localize.GetRegion(), Toolkit));
        Assert.Equal(["VurnException: careless"], m_Game.Errors);
    }

    [Fact]
    public void Scripts_switch_to_a_region_in_another_folder()
    {
        // The callback assigns the global result and the event handler appends to it. This works
        // only if the caller is told first, as appending to nil is an error in Lua.
        m_Game.Run("""
            local localize = Vurn.GameEntry.GetComponent("LocalizeComponent")
            localize.SetLocalizeResult:Add(function(_, args) result = result .. ", " .. args.Region end)
            localize:SetUILocalizeRootPath("Assets/Texts")
            localize:SetLocalization("de", function(isSuccess) result = tostring(isSuccess) end)
            """);
        m_Game.StepUntil(() => m_Heard.Count > 0);

        Assert.Equal(["true, de"], m_Game.Run("return result"));
        Assert.Equal(("de", "Hallo"), Toolkit);
    }

    /// <summary>
    /// Switches without a callback and steps until the event is heard. Assert.Single ensures that a
    /// switch raises it just once.
    /// </summary>
    private string Switch(string region)
    {
        m_Heard.Clear();
        m_Localize.SetLocalization(region);
        m_Game.StepUntil(() => m_Heard.Count > 0);
        return Assert.Single(m_Heard);
    }

    private void Callback(bool isSuccess, string? region, string? message) => Hear("caller", isSuccess, region, message);

    private void Hear(string who, bool isSuccess, string? region, string? message) =>
        m_Heard.Add($"{who} {isSuccess} {region} {message} [{m_Localize.GetRegion()}]");
}

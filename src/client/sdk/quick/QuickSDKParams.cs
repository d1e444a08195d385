/*
 * Builds fixed arrays that pair a setter's name with its boxed argument, one array for each kind
 * of call. A row names the script's key, a fallback and a reader, and the reader's return type
 * decides whether the value is boxed as a string, int, long or double. The readers fetch through
 * Value, so bytes become text before the fallback or a conversion applies. Keys that no row names
 * are ignored, and nothing is kept between calls.
 */
using System.Globalization;
using Vurn.Scripting;

namespace Vurn.Client.Sdk;

/// <summary>Turns a script's table into setter calls, with the names, order and types that the channel SDK expects.</summary>
internal static class QuickSDKParams
{
    /// <summary>
    /// An empty table still gives all 14 rows, with a buyNum of 1, a coinNum of 100 and a price of
    /// 1.0. Here vip is free text such as "vip1", unlike in ForLog.
    /// </summary>
    public static (string Setter, object Value)[] ForPay(Dictionary<string, object?> values) =>
    [
        ("setBuyNum", Int(values, "buyNum", 1)),
        ("setCoinNum", Int(values, "coinNum", 100)),
        ("setExtension", Text(values, "extStr", "")),
        ("setPrice", Double(values, "price", 1.0)),
        ("setProductId", Text(values, "productID", "1")),
        ("setProductName", Text(values, "productName", "unknow")),
        ("setOrderId", Text(values, "orderID", "")),
        ("setProductDesc", Text(values, "productDesc", "unknow")),
        ("setRoleId", Text(values, "roleID", "1")),
        ("setRoleLevel", Text(values, "roleLevel", "1")),
        ("setRoleName", Text(values, "roleName", "unknow")),
        ("setServerId", Text(values, "serverID", "1")),
        ("setServerName", Text(values, "serverName", "unknow")),
        ("setVip", Text(values, "vip", "vip1")),
    ];

    /// <summary>
    /// Some keys differ from their setters: coinNum feeds setMoneyNum, and serverOpenTime feeds
    /// setRealmCreateTime. Power and vip are converted to numbers first and then to text, so a
    /// missing vip gives "0", and the text "vip1", which ForPay accepts, throws a FormatException
    /// here.
    /// </summary>
    public static (string Setter, object Value)[] ForLog(Dictionary<string, object?> values) =>
    [
        ("setDataType", Int(values, "dataType", 0)),
        ("setServerID", Text(values, "serverID", "")),
        ("setServerName", Text(values, "serverName", "")),
        ("setRoleName", Text(values, "roleName", "")),
        ("setRoleLevel", Text(values, "roleLevel", "")),
        ("setRoleID", Text(values, "roleID", "")),
        ("setMoneyNum", Text(values, "coinNum", "")),
        ("setRoleCreateTime", Long(values, "roleCreateTime", 0)),
        ("setGuildId", Text(values, "guildID", "")),
        ("setGuildName", Text(values, "guildName", "")),
        ("setGuildLevel", Text(values, "guildLevel", "")),
        ("setGuildLeader", Text(values, "guildLeader", "")),
        ("setPower", Long(values, "power", 0).ToString(CultureInfo.InvariantCulture)),
        ("setProfessionid", Int(values, "professionID", 0)),
        ("setProfession", Text(values, "profession", "无")),
        ("setGender", Text(values, "gender", "无")),
        ("setProfessionroleid", Int(values, "professionRoleID", 0)),
        ("setProfessionrolename", Text(values, "professionRoleName", "无")),
        ("setVip", Int(values, "vip", 0).ToString(CultureInfo.InvariantCulture)),
        ("setGuildroleid", Int(values, "guildRoleID", 0)),
        ("setGuildrolename", Text(values, "guildRoleName", "无")),
        ("setRealmCreateTime", Long(values, "serverOpenTime", 0)),
        ("setOnlineTime", Long(values, "onlineTime", 0)),
    ];

    /// <summary>
    /// The fallbacks are those of ForPay, but the setter is spelt setRoleID here and setRoleId
    /// there, so rows cannot be copied between the two unchanged.
    /// </summary>
    public static (string Setter, object Value)[] ForKefu(Dictionary<string, object?> values) =>
    [
        ("setServerName", Text(values, "serverName", "unknow")),
        ("setRoleName", Text(values, "roleName", "unknow")),
        ("setRoleID", Text(values, "roleID", "1")),
        ("setVip", Text(values, "vip", "vip1")),
    ];

    /// <summary>
    /// Only null takes the fallback; an empty string from the script is kept.
    /// </summary>
    private static string Text(Dictionary<string, object?> values, string key, string fallback) =>
        ScriptText.Of(Value(values, key) ?? fallback);

    /// <summary>
    /// Convert rounds a fraction to the nearest whole number and a half to the even one, so 2.5
    /// gives 2 and 3.5 gives 4. Text that is no whole number throws a FormatException, and a number
    /// outside the range of int an OverflowException.
    /// </summary>
    private static int Int(Dictionary<string, object?> values, string key, int fallback) =>
        Convert.ToInt32(Value(values, key) ?? fallback, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes what Int would reject as too large, such as 3000000000.
    /// </summary>
    private static long Long(Dictionary<string, object?> values, string key, long fallback) =>
        Convert.ToInt64(Value(values, key) ?? fallback, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture reads the text "0.99" alike on every device, and a whole number such
    /// as 6 is still boxed as a double.
    /// </summary>
    private static double Double(Dictionary<string, object?> values, string key, double fallback) =>
        Convert.ToDouble(Value(values, key) ?? fallback, CultureInfo.InvariantCulture);

    // A string that is not UTF-8 arrives as bytes, and is read as the text that it would have been.
    private static object? Value(Dictionary<string, object?> values, string key) =>
        ScriptText.WithBytesAsText(values.GetValueOrDefault(key));
}

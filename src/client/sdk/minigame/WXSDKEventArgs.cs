namespace Vurn.Client.Sdk;

/// <summary>How a login ended.</summary>
[Scriptable]
public sealed class WXSDKLoginResultEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? Code { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    public static WXSDKLoginResultEventArgs Create(bool isSuccess, string? code, string? errorMessage)
    {
        var args = ReferencePool.Acquire<WXSDKLoginResultEventArgs>();
        args.IsSuccess = isSuccess;
        args.Code = code;
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear() => (IsSuccess, Code, ErrorMessage) = (false, null, null);
}

/// <summary>The player's picture and name.</summary>
[Scriptable]
public sealed class WXSDKUserInfoEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public string? HeadUrl { get; private set; }

    [Scriptable]
    public string? NickName { get; private set; }

    public static WXSDKUserInfoEventArgs Create(bool isSuccess, string? errorMessage, string? headUrl, string? nickName)
    {
        var args = ReferencePool.Acquire<WXSDKUserInfoEventArgs>();
        args.IsSuccess = isSuccess;
        args.ErrorMessage = errorMessage;
        args.HeadUrl = headUrl;
        args.NickName = nickName;
        return args;
    }

    public override void Clear() => (IsSuccess, ErrorMessage, HeadUrl, NickName) = (false, null, null, null);
}

/// <summary>What a click on the user-info button gave.</summary>
[Scriptable]
public sealed class WXSDKClickUserInfoButtonEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public string? HeadUrl { get; private set; }

    [Scriptable]
    public string? NickName { get; private set; }

    public static WXSDKClickUserInfoButtonEventArgs Create(
        bool isSuccess, string? errorMessage, string? headUrl, string? nickName)
    {
        var args = ReferencePool.Acquire<WXSDKClickUserInfoButtonEventArgs>();
        args.IsSuccess = isSuccess;
        args.ErrorMessage = errorMessage;
        args.HeadUrl = headUrl;
        args.NickName = nickName;
        return args;
    }

    public override void Clear() => (IsSuccess, ErrorMessage, HeadUrl, NickName) = (false, null, null, null);
}

/// <summary>What the player has allowed, by scope.</summary>
[Scriptable]
public sealed class WXSDKAuthSettingEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public Dictionary<string, bool>? AuthSetting { get; private set; }

    public static WXSDKAuthSettingEventArgs Create(bool isSuccess, string? errorMessage, Dictionary<string, bool>? authSetting)
    {
        var args = ReferencePool.Acquire<WXSDKAuthSettingEventArgs>();
        args.IsSuccess = isSuccess;
        args.ErrorMessage = errorMessage;
        args.AuthSetting = authSetting;
        return args;
    }

    public override void Clear() => (IsSuccess, ErrorMessage, AuthSetting) = (false, null, null);
}

/// <summary>How a request for a permission ended.</summary>
[Scriptable]
public sealed class WXSDKAuthorizeEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    public static WXSDKAuthorizeEventArgs Create(bool isSuccess, string? errorMessage)
    {
        var args = ReferencePool.Acquire<WXSDKAuthorizeEventArgs>();
        args.IsSuccess = isSuccess;
        args.ErrorMessage = errorMessage;
        return args;
    }

    public override void Clear() => (IsSuccess, ErrorMessage) = (false, null);
}

/// <summary>The game club's encrypted data.</summary>
[Scriptable]
public sealed class WXSDKGameClubDataEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public string? EncryptedData { get; private set; }

    [Scriptable]
    public string? Iv { get; private set; }

    public static WXSDKGameClubDataEventArgs Create(bool isSuccess, string? errorMessage, string? encryptedData, string? iv)
    {
        var args = ReferencePool.Acquire<WXSDKGameClubDataEventArgs>();
        args.IsSuccess = isSuccess;
        args.ErrorMessage = errorMessage;
        args.EncryptedData = encryptedData;
        args.Iv = iv;
        return args;
    }

    public override void Clear() => (IsSuccess, ErrorMessage, EncryptedData, Iv) = (false, null, null, null);
}

/// <summary>Which game-club button was clicked.</summary>
[Scriptable]
public sealed class WXSDKClickGameClubButtonEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public string? Id { get; private set; }

    public static WXSDKClickGameClubButtonEventArgs Create(string? id)
    {
        var args = ReferencePool.Acquire<WXSDKClickGameClubButtonEventArgs>();
        args.Id = id;
        return args;
    }

    public override void Clear() => Id = null;
}

/// <summary>How a conversation with customer service ended.</summary>
[Scriptable]
public sealed class WXSDKOpenCustomerServiceConversationEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public bool IsSuccess { get; private set; }

    [Scriptable]
    public string? ErrorMessage { get; private set; }

    [Scriptable]
    public string? Path { get; private set; }

    public static WXSDKOpenCustomerServiceConversationEventArgs Create(bool isSuccess, string? errorMessage, string? path)
    {
        var args = ReferencePool.Acquire<WXSDKOpenCustomerServiceConversationEventArgs>();
        args.IsSuccess = isSuccess;
        args.ErrorMessage = errorMessage;
        args.Path = path;
        return args;
    }

    public override void Clear() => (IsSuccess, ErrorMessage, Path) = (false, null, null);
}

namespace Vurn.Engine;

/// <summary>A data asset whose files have rules beyond the types of its members, which loading and packing enforce.</summary>
public interface ICheckedAsset
{
    /// <summary>Runs on any thread and without a game, once the keys and the kinds of the values have been found right.</summary>
    /// <exception cref="AssetException">The file breaks a rule.</exception>
    static abstract void Check(DataNode file);
}

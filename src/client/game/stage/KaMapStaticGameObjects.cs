using System.Text;

namespace Vurn.Client.GameExtensions;

/// <summary>A decoration of a stage.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaMapStaticGameObjectMapDecorate : KaMapStaticGameObjectBase
{
    [Stored]
    private int m_MapDecorateId = 0;

    /// <summary>Its id in the game's data tables.</summary>
    public int MapDecorateId => m_MapDecorateId;

    public override void CustomExportServerData(StringBuilder sb, string? preStringPerLine)
    {
        AppendField(sb, preStringPerLine, "MapDecorateId", m_MapDecorateId);
        AppendPosition(sb, preStringPerLine);
        AppendVector(sb, preStringPerLine, "Scale", Transform.WorldScale);
    }

    public override int GetStaticGameObjectType() => 1;
}

/// <summary>A round area of a stage that sets off an event.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaMapStaticGameObjectEventTrigger : KaMapStaticGameObjectBase
{
    [Stored]
    private float m_Radius = 0;

    public float Radius => m_Radius;

    public override void CustomExportServerData(StringBuilder sb, string? preStringPerLine)
    {
        AppendField(sb, preStringPerLine, "Radius", m_Radius);
        AppendPosition(sb, preStringPerLine);
    }

    public override int GetStaticGameObjectType() => 2;
}

/// <summary>An obstacle of a stage that comes and goes.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaMapStaticGameObjectDynamicBlock : KaMapStaticGameObjectBase
{
    [Stored]
    private string m_MapBlockPrefabKey = "";

    /// <summary>The key of the template that shows it.</summary>
    public string MapBlockPrefabKey => m_MapBlockPrefabKey;

    public override void CustomExportServerData(StringBuilder sb, string? preStringPerLine)
    {
        AppendField(sb, preStringPerLine, "MapBlockPrefabKey", Quote(m_MapBlockPrefabKey));
        AppendPosition(sb, preStringPerLine);
    }

    public override int GetStaticGameObjectType() => 3;
}

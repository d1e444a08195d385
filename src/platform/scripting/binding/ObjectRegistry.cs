using System.Runtime.CompilerServices;
using Vurn.Engine;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>An object that a script holds.</summary>
/// <param name="Destructible">The target again if it can be destroyed, which saves a type test on every call.</param>
/// <param name="View">How to read and write the target, if it is a collection.</param>
internal record struct ObjectSlot(object? Target, EngineObject? Destructible, CollectionView? View);

/// <summary>Keeps objects alive while scripts hold them, and gives each object the same userdata for that long.</summary>
internal sealed unsafe class ObjectRegistry
{
    private static readonly ObjectSlot s_None;

    private readonly Dictionary<object, int> m_SlotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> m_FreeSlots = [];
    private ObjectSlot[] m_Slots = new ObjectSlot[256];
    private int m_UsedSlots = 1;

    /// <summary>The slot of the object at an index, or an empty one for any other value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref readonly ObjectSlot At(LuaStack lua, int index)
    {
        var data = UserData.At(lua, index, UserData.ObjectTag);
        return ref data == null ? ref s_None : ref lua.Env.Objects.m_Slots[data->Id];
    }

    /// <summary>The <c>__gc</c> of every object.</summary>
    public static int Collect(LuaStack lua)
    {
        var data = UserData.At(lua, 1, UserData.ObjectTag);
        if (data != null)
        {
            // Another finalizer may still reach the userdata, and must not find the slot's next object through it.
            data->Tag = 0;
            lua.Env.Objects.Free(data->Id);
        }

        return 0;
    }

    public void Push(LuaStack lua, object target, CollectionView? view = null)
    {
        if (TryPushKnown(lua, target, view))
            return;

        var data = UserData.Push(lua, lua.Env.Classes.Get(lua, view is null ? target.GetType() : typeof(CollectionView)), 0);

        // Allocating may have run a script's finalizer, which may have been given the same object.
        if (TryPushKnown(lua, target, view))
        {
            Remove(lua.State, -2);
            return;
        }

        data->Id = Add(new ObjectSlot(target, target as EngineObject, view));
        data->Tag = UserData.ObjectTag;
        lua_rawgetp(lua.State, RegistryIndex, RegistryKey.Objects);
        lua_pushvalue(lua.State, -2);
        lua_rawseti(lua.State, -2, data->Id);
        Pop(lua.State);
    }

    public void Clear()
    {
        m_SlotOf.Clear();
        Array.Clear(m_Slots);
    }

    private bool TryPushKnown(LuaStack lua, object target, CollectionView? view)
    {
        if (!m_SlotOf.TryGetValue(target, out int slot))
            return false;

        // Lua clears a weak entry some time before it runs the userdata's finalizer.
        lua_rawgetp(lua.State, RegistryIndex, RegistryKey.Objects);
        if (lua_rawgeti(lua.State, -1, slot) == LuaType.Nil)
        {
            Pop(lua.State, 2);
            return false;
        }

        Remove(lua.State, -2);
        if (view is not null && view.Access > m_Slots[slot].View?.Access)
            m_Slots[slot].View = view;
        return true;
    }

    private int Add(ObjectSlot content)
    {
        if (!m_FreeSlots.TryPop(out int slot))
            slot = m_UsedSlots++;
        if (slot == m_Slots.Length)
            Array.Resize(ref m_Slots, slot * 2);

        m_Slots[slot] = content;
        m_SlotOf[content.Target!] = slot;
        return slot;
    }

    private void Free(int slot)
    {
        // The object may have been given a newer userdata in the meantime.
        object target = m_Slots[slot].Target!;
        if (m_SlotOf.TryGetValue(target, out int newest) && newest == slot)
            m_SlotOf.Remove(target);

        m_Slots[slot] = default;
        m_FreeSlots.Push(slot);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vurn.Scripting;

namespace Vurn.Client.Core;

/// <summary>The openers of the modules that the client builds into its Lua environment.</summary>
internal static unsafe class ExtraLuaDLL
{
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int LoadProtobuf(nint state) => luaopen_protobuf_c(state);

    private static int luaopen_protobuf_c(nint state) => ProtobufModule.Opener(state);
}

namespace Vurn.Client.Tests;

/// <summary>An empty scene, where scripts have <c>U</c> for the utilities and <c>make</c> for a new object and its id.</summary>
public abstract class UnityUtilFixture : IDisposable
{
    protected UnityUtilFixture()
    {
        Game.Run(LuaChecks.Script);
        Game.Run("""
            U = Vurn.UnityUtil

            function make(name, parent, ...)
                local object = U.CreateGameObject(name, parent and parent.Transform)
                for _, class in ipairs { ... } do object:AddComponent(class) end
                return object, object.InstanceId
            end
            """);
    }

    private protected ClientGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}

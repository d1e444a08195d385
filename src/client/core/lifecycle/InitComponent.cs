namespace Vurn.Client.Core;

/// <summary>Drives the first three frames of the start-up, and then removes itself.</summary>
internal sealed class InitComponent : Behaviour
{
    private int m_Step;

    protected override void OnUpdate()
    {
        // Advanced first, so that a component that fails to initialise is not initialised again in every frame.
        switch (m_Step++)
        {
            case 1:
                GameEntry.InitComponents();
                GameEntry.AfterInitComponents();
                Log.ClearOldLogFiles();
                break;
            case 2:
                Destroy(this);
                GameEntry.Require<ProcedureComponent>().StartProcedure();
                break;
        }
    }
}

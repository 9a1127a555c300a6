namespace Norvane.View;

// The bar of a shared screen during deployment, where no screen shows one.
public sealed partial class LifeBar
{
    public void InitLMDeploy(int maxLife)
    {
        m_SegmentScale = 1;
        Rebuild(maxLife);
    }
}

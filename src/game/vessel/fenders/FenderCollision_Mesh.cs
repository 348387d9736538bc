namespace Fairlead.Game;

/// <summary>A hard fender, which only collides.</summary>
public sealed class FenderCollision_Mesh : Component, IFenderCollision, IRemoteConfigDatasource
{
    public void SetActive(bool b) => Enabled = SceneObject.Require<Collider>().Enabled = b;
}

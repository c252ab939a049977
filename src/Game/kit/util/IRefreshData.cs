namespace Bistro.Game.Kit;

/// <summary>The reset protocol: a component that holds player state clears its static instance and destroys itself.</summary>
public interface IRefreshData
{
    void OnRefreshData();
}

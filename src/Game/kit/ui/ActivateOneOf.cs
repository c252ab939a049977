using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>On its first frame shows one of its objects, drawn at random, and hides the others.</summary>
public class ActivateOneOf : Component
{
    public List<GameObject> list = new();

    protected override void Start()
    {
        if (list.Count == 0) return;
        int chosen = Bistro.Engine.Services.Random.Range(0, list.Count);
        foreach (var item in list) item.SetActive(false);
        list[chosen].SetActive(true);
    }
}

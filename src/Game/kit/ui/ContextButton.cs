using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Window;

namespace Bistro.Game.Kit;

/// <summary>
/// A button shown beside a list row: its panel points down from the upper half of the screen and
/// up from the lower half. The next release of the pointer anywhere closes it.
/// </summary>
public class ContextButton : Component
{
    public GameObject? topNodePanel, bottomNodePanel;
    Action? m_callback;
    bool m_isJustShown;

    protected override void Awake() => gameObject.SetActive(false);

    public void Show(Vector3 position, Action? callback)
    {
        transform.position = position;
        gameObject.SetActive(true);
        bool upperHalf = position.Y > Screen.height / 2;
        topNodePanel?.SetActive(upperHalf);
        bottomNodePanel?.SetActive(!upperHalf);
        m_callback = callback;
        m_isJustShown = true;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0) && !m_isJustShown) Close();
        m_isJustShown = false;
    }

    public void BtnDelegate()
    {
        m_callback?.Invoke();
        Close();
    }

    public void Close() => gameObject.SetActive(false);
}

#if DEBUG
using Bistro.Game.Data;

namespace Bistro.Game.Meta;

public partial class HomeScreen
{
    partial void AddDevelopmentSupplies(UserData record)
    {
        record.AddSupplies(2, false);
        UpdateOrderSuppliesPanel(-1, -1);
    }
}
#endif

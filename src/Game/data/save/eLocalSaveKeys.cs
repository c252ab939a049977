namespace Bistro.Game.Data;

/// <summary>Settings-store keys of the local data; a key is written and read under its value's name.</summary>
public enum eLocalSaveKeys
{
    NONE = 0,
    TEST_DATA = 1,
    USER_DATA_KEY = 2,
    PENDING_SUCCESSFUL_PURCHASES = 3,
    LAST_APP_VERSION = 4,
}

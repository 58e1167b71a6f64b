/*
 * Names a device's language; an unset value is zero, hence English.
 */
namespace Kestrune.Engine.Platform;

public enum DeviceLanguage
{
    English,
    Korean,
}

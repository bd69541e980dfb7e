namespace Tavun.Engine.Storage;

/// <summary>Type of a stored value. The numbers are written to the database; never renumber them.</summary>
internal enum SettingKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}

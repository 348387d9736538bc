namespace Fairlead.Headless;

/// <summary>What can be wrong with a file.</summary>
public enum FileDamage
{
    Empty,
    CutShort,

    /// <summary>A list where an object should be.</summary>
    WrongType,

    /// <summary>The outline stays, but texts become numbers, and numbers become lists or words.</summary>
    WrongValues,

    /// <summary>Each member that is an object becomes a list, and each list an object.</summary>
    WrongMembers,
    HugeNumbers,
    NegativeNumbers,
    Zeros,

    /// <summary>A folder has the file's name, so that it can be neither read nor written.</summary>
    Blocked,
}

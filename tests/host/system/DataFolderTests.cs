namespace Fairlead.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\outside")]
    [InlineData("C:outside")]
    [InlineData("")]
    public void A_name_never_leaves_its_folder(string name)
    {
        Assert.Throws<IOException>(() => DataFolder.PathOf(name));
        Assert.Null(Assets.ReadText(name));
    }
}

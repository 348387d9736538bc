/*
 * Checks that the version of a ShaderParameters rises when a value changes and stays put when the
 * same value is set again, for each kind of value.
 */
namespace Fairlead.Tests;

public class ShaderParametersTests
{
    [Fact]
    public void The_version_rises_only_when_a_value_changes()
    {
        var parameters = new ShaderParameters();
        var texture = new Texture(2, 2);
        (string Name, Action<int> SetTo)[] kinds =
        [
            ("number", step => parameters.Set("a", (float)step)),
            ("colour", step => parameters.Set("b", new Color(step, 0f, 0f))),
            ("matrix", step => parameters.Set("c", Matrix4x4.CreateTranslation(step, 0f, 0f))),
            ("texture", step => parameters.Set("d", step == 0 ? null : texture)),
        ];
        foreach (var (name, setTo) in kinds)
        {
            // Setting 0 first creates the entry, so the second 0 is a true repeat and only the 1
            // is a change. For the texture, 0 stands for null.
            setTo(0);
            var first = parameters.Version;
            setTo(0);
            Assert.True(parameters.Version == first, name);
            setTo(1);
            Assert.True(parameters.Version > first, name);
        }

        // A value set for the first time counts as a change, even when it is the default.
        var version = parameters.Version;
        parameters.Set("e", 0f);
        Assert.True(parameters.Version > version);
    }
}

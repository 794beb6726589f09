namespace Varnhold.Utilitys;

/// <summary>A content record that can check its own values after it has been read from JSON.</summary>
public interface IValidatable
{
    /// <summary>Adds one problem per bad value to <paramref name="errors"/>; adds nothing when all is well.</summary>
    void Validate(ContentErrors errors);
}

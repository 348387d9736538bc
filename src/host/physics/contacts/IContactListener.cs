namespace Fairlead.Host;

/// <summary>Hears of the contacts of the colliders on its object and of the body on it, after each step and even while disabled.</summary>
public interface IContactListener
{
    void OnContactBegin(Contact contact)
    {
    }

    /// <summary>Called in every step after the first for as long as the contact lasts.</summary>
    void OnContactStay(Contact contact)
    {
    }

    /// <summary>Not called when the other collider was destroyed.</summary>
    void OnContactEnd(Contact contact)
    {
    }
}

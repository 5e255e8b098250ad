using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Brumvale.Engine.Physics;

/// <summary>
/// Collects the touches Aether starts during a step and, once the step is over, hands contact begins,
/// contact stays and trigger enters to the components of both colliders' objects, each naming the other's.
/// Nothing reaches an object that is destroyed or inactive, nor a collider switched off since the step.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly ContactManager _manager;
    private readonly List<ContactBegin> _begins = new(ContactPool.Contacts);

    public ContactDispatcher(ContactManager manager)
    {
        _manager = manager;
        manager.BeginContact = OnBeginContact;
        manager.PreSolve = OnPreSolve;
    }

    public void Dispatch()
    {
        for (var i = 0; i < _begins.Count; i++)
        {
            var begin = _begins[i];
            if (!TakesPart(begin.A) || !TakesPart(begin.B))
            {
                continue;
            }

            // Both sides hear of it even when the first one's handler switches its own collider off.
            var a = begin.A.SceneObject;
            var b = begin.B.SceneObject;
            if (begin.IsTrigger)
            {
                a.DispatchTriggerEnter(b);
                b.DispatchTriggerEnter(a);
            }
            else
            {
                a.DispatchContactBegin(b);
                b.DispatchContactBegin(a);
            }
        }

        DispatchStays();
        _begins.Clear();
    }

    private static BoxCollider2D ColliderOf(Fixture fixture) => (BoxCollider2D)fixture.Tag;

    private static bool TakesPart(BoxCollider2D collider) => collider.IsActiveAndEnabled;

    private static bool IsTrigger(Contact contact)
        => ColliderOf(contact.FixtureA).ActsAsTrigger || ColliderOf(contact.FixtureB).ActsAsTrigger;

    private void DispatchStays()
    {
        var head = _manager.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || IsTrigger(contact) || BeganThisStep(contact))
            {
                continue;
            }

            var a = ColliderOf(contact.FixtureA);
            var b = ColliderOf(contact.FixtureB);
            if (TakesPart(a) && TakesPart(b))
            {
                a.SceneObject.DispatchContactStay(b.SceneObject);
                b.SceneObject.DispatchContactStay(a.SceneObject);
            }
        }
    }

    private bool BeganThisStep(Contact contact)
    {
        for (var i = 0; i < _begins.Count; i++)
        {
            if (ReferenceEquals(_begins[i].Contact, contact))
            {
                return true;
            }
        }

        return false;
    }

    private bool OnBeginContact(Contact contact)
    {
        _begins.Add(new ContactBegin(contact, ColliderOf(contact.FixtureA), ColliderOf(contact.FixtureB), IsTrigger(contact)));
        return true;
    }

    /// <summary>
    /// A trigger is a plain shape whose contact is switched off before the solver sees it, in every step:
    /// Aether's own sensors allocate in every step while they overlap something.
    /// </summary>
    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (IsTrigger(contact))
        {
            contact.Enabled = false;
        }
    }
}

namespace Vurn.Engine;

/// <summary>Knows which colliders touch, and tells their objects when that begins and ends.</summary>
internal sealed class ContactTracker
{
    private readonly List<Collider> m_Changed = [];
    private readonly List<Contact> m_Contacts = [];
    private readonly HashSet<(int, int)> m_Pairs = [];
    private readonly List<(Contact Contact, bool IsEnter)> m_Reports = [];

    public void NoteChange(Collider collider)
    {
        if (collider.State.AwaitsContactCheck)
            return;

        collider.State.AwaitsContactCheck = true;
        m_Changed.Add(collider);
    }

    /// <summary>Everything is worked out before anybody is told, so a callback may move, query and destroy freely.</summary>
    public void Update(BoundsTree<Collider> tree)
    {
        if (m_Changed.Count == 0)
            return;

        EndContacts();
        foreach (var collider in m_Changed)
        {
            collider.State.AwaitsContactCheck = false;
            if (collider.State.Leaf is null)
                continue;

            var neighbours = new NeighbourQuery(this, collider);
            tree.Search(ref neighbours);
        }

        m_Changed.Clear();
        foreach (var (contact, isEnter) in m_Reports)
            contact.Report(isEnter);
        m_Reports.Clear();
    }

    private static (int, int) PairOf(Collider a, Collider b) =>
        (Math.Min(a.InstanceId, b.InstanceId), Math.Max(a.InstanceId, b.InstanceId));

    // The bodies differ when at least one collider has a body and they are not parts of the same.
    private static bool Touch(Collider a, Collider b) =>
        a.State.Body != b.State.Body && a.State.Leaf is not null && b.State.Leaf is not null
        && a.State.Shape.Overlaps(b.State.Shape);

    private void EndContacts()
    {
        int kept = 0;
        for (int i = 0; i < m_Contacts.Count; i++)
        {
            var contact = m_Contacts[i];
            if (contact.Holds)
            {
                m_Contacts[kept++] = contact;
                continue;
            }

            m_Pairs.Remove(PairOf(contact.A, contact.B));
            m_Reports.Add((contact, IsEnter: false));
        }

        m_Contacts.RemoveRange(kept, m_Contacts.Count - kept);
    }

    private void BeginIfTouching(Collider a, Collider b)
    {
        // A neighbour that has yet to make its own search finds the pair then.
        if (b.State.AwaitsContactCheck || m_Pairs.Contains(PairOf(a, b)))
            return;

        // Always in the same order, so that rounding cannot give a grazing pair two different answers.
        if (a.InstanceId > b.InstanceId)
            (a, b) = (b, a);
        if (!Touch(a, b))
            return;

        var contact = new Contact(a, b, a.State.Body, b.State.Body, a.IsTrigger || b.IsTrigger);
        m_Pairs.Add(PairOf(a, b));
        m_Contacts.Add(contact);
        m_Reports.Add((contact, IsEnter: true));
    }

    /// <summary>It keeps the bodies that it began with, so that the exit reaches those who heard the enter.</summary>
    private readonly record struct Contact(Collider A, Collider B, Rigidbody? BodyA, Rigidbody? BodyB, bool IsTrigger)
    {
        public bool Holds => !(A.State.AwaitsContactCheck || B.State.AwaitsContactCheck)
            || (IsTrigger == (A.IsTrigger || B.IsTrigger) && Touch(A, B));

        public void Report(bool isEnter)
        {
            Tell(A, BodyA, B, isEnter);
            Tell(B, BodyB, A, isEnter);
        }

        private void Tell(Collider own, Rigidbody? body, Collider other, bool isEnter)
        {
            Tell(own.GameObject, other, isEnter);
            if (body is not null && body.GameObject != own.GameObject)
                Tell(body.GameObject, other, isEnter);
        }

        private void Tell(GameObject listener, Collider other, bool isEnter)
        {
            Action<(Behaviour Listener, Collider Other)> callback = (IsTrigger, isEnter) switch
            {
                (true, true) => static call => call.Listener.OnTriggerEnter(call.Other),
                (true, false) => static call => call.Listener.OnTriggerExit(call.Other),
                (false, true) => static call => call.Listener.OnCollisionEnter(call.Other),
                (false, false) => static call => call.Listener.OnCollisionExit(call.Other),
            };

            // Inactive objects are told too, since being deactivated is one way for a contact to end.
            foreach (var component in listener.Components)
            {
                if (component is Behaviour { Enabled: true, IsDying: false } behaviour)
                    EngineLog.Guard((behaviour, other), callback);
            }
        }
    }

    private readonly struct NeighbourQuery(ContactTracker tracker, Collider collider) : IBoundsQuery<Collider>
    {
        private readonly Bounds m_Bounds = collider.State.Shape.Bounds;

        public bool Reaches(Vector3 min, Vector3 max) => m_Bounds.Intersects(min, max);

        public void Visit(Collider item) => tracker.BeginIfTouching(collider, item);
    }
}

/*
 * Each setter passes its own state number to one shared method, which switches the two objects
 * only when that number changes.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Shows either the full model, its flat billboard or neither.</summary>
public class BillboardOne : Behaviour
{
    public GameObject? theMesh;
    public GameObject? theBB;
    /// <summary>
    /// Starts at -1, which no setter passes, so the first call gets past the check in Show.
    /// </summary>
    public int currentState = -1;

    public void SetMESH() => Show(0, mesh: true, billboard: false);

    public void SetBB() => Show(1, mesh: false, billboard: true);

    public void SetNO() => Show(2, mesh: false, billboard: false);

    private void Show(int state, bool mesh, bool billboard)
    {
        if (currentState == state) return;
        currentState = state;
        theMesh?.SetActive(mesh);
        theBB?.SetActive(billboard);
    }
}

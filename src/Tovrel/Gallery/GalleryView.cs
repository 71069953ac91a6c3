namespace Tovrel.Gallery;

/// <summary>How the gallery's camera looks.</summary>
internal enum GalleryView
{
    /// <summary>Travelling slowly along the whole row, high and back.</summary>
    Tour,

    /// <summary>As the chase camera sees the chosen exhibit: an air exhibit in the craft's place, a ground one 30 m ahead.</summary>
    Near,

    /// <summary>As the chase camera sees it 100 m ahead.</summary>
    Far,

    /// <summary>Close by, from behind and above, to see the details as the exhibit turns.</summary>
    Close,
}

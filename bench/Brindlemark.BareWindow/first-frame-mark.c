// Preloaded into a window program under X, it notes when the program's first frame reaches the X
// server: Mesa's software GL shows each frame with XShmPutImage (XPutImage without shared memory).
// Small images (cursors, icons) are not frames, and raylib's InitWindow shows a blank frame of its
// own, so the program's first frame is the second large image. Writes CLOCK_MONOTONIC nanoseconds, the clock of
// .NET's Stopwatch on Linux, to the file named by FIRST_FRAME_MARK.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <time.h>
#include <X11/Xlib.h>
#include <X11/extensions/XShm.h>

static int frames;

static void mark(unsigned int width, unsigned int height)
{
    if (width < 64 || height < 64 || ++frames != 2)
    {
        return;
    }

    struct timespec now;
    clock_gettime(CLOCK_MONOTONIC, &now);
    const char *path = getenv("FIRST_FRAME_MARK");
    FILE *file = path ? fopen(path, "w") : NULL;
    if (file)
    {
        fprintf(file, "%lld\n", (long long)now.tv_sec * 1000000000LL + now.tv_nsec);
        fclose(file);
    }
}

// The real functions live in libraries GL loads for itself, out of reach of RTLD_NEXT.
static void *real(const char *library, const char *name)
{
    return dlsym(dlopen(library, RTLD_NOW | RTLD_NOLOAD), name);
}

Bool XShmPutImage(Display *display, Drawable drawable, GC gc, XImage *image, int sx, int sy, int dx, int dy,
                  unsigned int width, unsigned int height, Bool sendEvent)
{
    static Bool (*put)(Display *, Drawable, GC, XImage *, int, int, int, int, unsigned int, unsigned int, Bool);
    if (!put)
    {
        put = real("libXext.so.6", "XShmPutImage");
    }

    mark(width, height);
    return put(display, drawable, gc, image, sx, sy, dx, dy, width, height, sendEvent);
}

int XPutImage(Display *display, Drawable drawable, GC gc, XImage *image, int sx, int sy, int dx, int dy,
              unsigned int width, unsigned int height)
{
    static int (*put)(Display *, Drawable, GC, XImage *, int, int, int, int, unsigned int, unsigned int);
    if (!put)
    {
        put = real("libX11.so.6", "XPutImage");
    }

    mark(width, height);
    return put(display, drawable, gc, image, sx, sy, dx, dy, width, height);
}
